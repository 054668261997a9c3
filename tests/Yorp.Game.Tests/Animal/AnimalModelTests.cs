/*
 * Checks the animal's template object tree against the paths in AnimalParts, the measures in
 * AnimalShape and the curves of the animator's clips. The tests work on the template directly,
 * without a world or a running frame, so what they measure is the pose it is built in or one they
 * set by hand. WorldBounds does the measuring, and ClipsOf flattens an animator state into its
 * clips.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.Animal;

namespace Yorp.Game.Tests.Animal;

public class AnimalModelTests
{
    [Fact]
    public void The_template_has_every_part_and_point_and_each_part_draws_its_own_mesh()
    {
        var template = AnimalModel.CreateTemplate();

        Assert.True(template.IsTemplate);
        foreach (var path in AnimalParts.All)
            Assert.True(template.Find(path) is not null, $"no part '{path}'");
        // The points only mark places on the body, so they must exist but carry no renderer.
        foreach (var point in new[] { AnimalParts.Mouth, AnimalParts.Rear, AnimalParts.CatchRoot })
            Assert.Null(template.Find(point)!.Get<MeshRenderer>());
        // Only the left one of each pair is listed, so a mesh shared between left and right does
        // not count as a fault.
        var meshes = new[] { AnimalParts.Body, AnimalParts.Head, AnimalParts.Snout, AnimalParts.Tail, AnimalParts.WingL, AnimalParts.WingTipL, AnimalParts.LegL }
            .Select(path => template.Find(path)!.Get<MeshRenderer>()!.Mesh)
            .ToList();
        Assert.Equal(meshes.Count, meshes.Distinct().Count());
    }

    [Fact]
    public void Standing_with_wings_folded_it_fits_the_capsule_and_its_feet_touch_the_ground()
    {
        var bounds = WorldBounds(AnimalModel.CreateTemplate());

        // The template's origin lies at ground level between the feet, so the lowest vertex must
        // be at height zero, give or take a centimetre.
        Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.Max.Y, 1.0f, AnimalShape.Height);
        // The larger of the two sides is the furthest reach from the axis: a box from -0.3 to 0.25
        // gives 0.3. Testing the total width instead would let an off-centre body stick out of the
        // capsule on one side.
        Assert.InRange(MathF.Max(-bounds.Min.X, bounds.Max.X), 0.2f, AnimalShape.Radius);
        Assert.InRange(MathF.Max(-bounds.Min.Z, bounds.Max.Z), 0.2f, AnimalShape.Reach);
    }

    [Fact]
    public void The_wings_are_a_mirrored_pair_and_the_points_sit_where_they_act()
    {
        var template = AnimalModel.CreateTemplate();
        var right = WorldBounds(template.Find(AnimalParts.WingR)!);
        var left = WorldBounds(template.Find(AnimalParts.WingL)!);

        // Mirroring swaps the ends of the X range: a right wing from 0.1 to 0.5 pairs with a left
        // one from -0.5 to -0.1, so the right's Min is set against the left's negated Max. Y and Z
        // carry over unchanged.
        Assert.Equal(right.Min.X, -left.Max.X, 3);
        Assert.Equal(right.Max.Y, left.Max.Y, 3);
        Assert.Equal(right.Min.Z, left.Min.Z, 3);

        var mouth = template.Find(AnimalParts.Mouth)!.Transform.Position;
        var rear = template.Find(AnimalParts.Rear)!.Transform.Position;
        var hold = template.Find(AnimalParts.CatchRoot)!.Transform.Position;
        var head = WorldBounds(template.Find(AnimalParts.Head)!);
        // Forward is +Z, so the mouth must have a Z close to the head's largest and the rear a
        // negative one.
        Assert.True(mouth.Z >= head.Max.Z - 0.02f, "the mouth is at the front of the face");
        Assert.True(rear.Z < -AnimalShape.BodyRadius * 0.7f, "dung drops from behind");
        Assert.True(hold.Y < AnimalShape.BodyCentre.Y && hold.Y > 0, "the hold is under the belly, above the ground");
    }

    [Fact]
    public void Spread_wide_the_wings_reach_further_than_the_animal_is_tall()
    {
        var template = AnimalModel.CreateTemplate();
        foreach (var side in new[] { "R", "L" })
        {
            // The identity rotation is the spread pose. Both joints need it, because the outer
            // wing hangs under the inner one and would stay folded if only its parent were turned.
            template.Find("Body/Wing" + side)!.Transform.LocalRotation = Quaternion.Identity;
            template.Find("Body/Wing" + side + "/Outer")!.Transform.LocalRotation = Quaternion.Identity;
        }
        var span = WorldBounds(template).Size.X;

        Assert.InRange(span, AnimalShape.Height, 2.5f);
    }

    [Fact]
    public void Every_curve_of_every_clip_moves_a_part_the_model_has()
    {
        var template = AnimalModel.CreateTemplate();
        var controller = AnimalAnimator.CreateController();

        // Curves name their part by a path string, which the compiler cannot check against the
        // model; this walk catches a part renamed on one side only.
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                foreach (var clip in ClipsOf(state))
                    foreach (var curve in clip.Curves)
                        Assert.True(template.Find(curve.Path) is not null, $"'{clip.Name}' moves '{curve.Path}', which the model lacks");
    }

    /// <summary>
    /// A state plays either a blend tree of several clips or one clip of its own; without a tree
    /// the clip is taken to be there.
    /// </summary>
    internal static IEnumerable<AnimationClip> ClipsOf(AnimatorState state) =>
        state.Tree is { } tree ? tree.Children.Select(c => c.Clip) : [state.Clip!];

    /// <summary>The box round every drawn vertex under <paramref name="root"/>, in world space.</summary>
    internal static Bounds WorldBounds(SceneObject root)
    {
        var bounds = Bounds.Empty;
        // Inactive parts are measured too. Each vertex is taken to world space before the box
        // grows, which keeps the box tight round turned parts, where turning a ready-made local
        // box would make it too large.
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var toWorld = renderer.Owner.Transform.LocalToWorld;
            foreach (var p in renderer.Mesh.Positions)
                bounds = bounds.Encapsulate(Vector3.Transform(p, toWorld));
        }
        return bounds;
    }
}
