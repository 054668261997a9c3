/*
 * Checks the people's models, looks and animation clips as data, with no window. Templates are
 * built from seeded or plain styles and then measured: parts and meshes, outer size, gaps at the
 * joints, and the paths that the clips animate. World-space boxes come from WorldBounds, and
 * Outside turns such a box and a point into a gap in metres. The last test is of another kind: it
 * steps a PersonRig of 600 animated people and demands that a warmed-up run allocates nothing.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.People;

namespace Yorp.Game.Tests.People;

public class PersonModelTests
{
    [Fact]
    public void The_template_has_every_part_each_drawing_one_mesh_and_the_figure_scales_to_the_height()
    {
        var style = PersonStyle.Pick(3);
        var template = PersonModel.CreateTemplate(style);

        Assert.True(template.IsTemplate);
        foreach (var path in PersonParts.All)
            Assert.Single(template.Find(path)!.GetAll<MeshRenderer>());
        // The style's height is one uniform scale on the figure part, so width and depth grow with
        // it and every build must still fit the capsule at its tallest.
        Assert.Equal(new Vector3(style.HeightScale), template.Find(PersonParts.Figure)!.Transform.LocalScale);
    }

    [Fact]
    public void Every_build_stands_on_the_ground_fits_the_capsule_and_is_between_one_sixty_and_one_ninety_tall()
    {
        for (var seed = 0; seed < 60; seed++)
        {
            var style = PersonStyle.Pick(seed);
            var bounds = WorldBounds(PersonModel.CreateTemplate(style));
            // The origin of the template is the ground point between the feet, so the lowest
            // vertex may sit at most a centimetre above or below zero.
            Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
            Assert.InRange(bounds.Max.Y, 1.6f, 1.92f);
            // The larger reach to either side of the origin is measured, not half the width, so a
            // figure standing off-centre fails even when it is narrow enough. The lower limit
            // catches a body that has collapsed to almost nothing.
            Assert.InRange(MathF.Max(-bounds.Min.X, bounds.Max.X), 0.15f, PersonShape.Radius + 0.01f);
            Assert.InRange(MathF.Max(-bounds.Min.Z, bounds.Max.Z), 0.1f, PersonShape.Radius + 0.05f);
        }
    }

    [Fact]
    public void The_limbs_join_the_body_without_gaps_in_every_build()
    {
        foreach (var build in Enum.GetValues<PersonBuild>())
        {
            var template = PersonModel.CreateTemplate(PersonStyle.Plain with { Build = build });
            foreach (var (parent, child) in new[]
            {
                (PersonParts.Torso, PersonParts.ArmR), (PersonParts.ArmR, PersonParts.ForearmR), (PersonParts.Hips, PersonParts.LegL),
                (PersonParts.LegL, PersonParts.ShinL), (PersonParts.ShinL, PersonParts.FootL), (PersonParts.Torso, PersonParts.Head),
                (PersonParts.Hips, PersonParts.Torso),
            })
            {
                // A child part's position is its pivot, the point it turns about, so this is the
                // shoulder, knee or neck in world space.
                var joint = template.Find(child)!.Transform.Position;
                // Only the parent's own mesh is boxed. With children included the box would also
                // hold the child's vertices round the pivot, and a gap would go unnoticed.
                var near = Outside(WorldBounds(template.Find(parent)!, children: false), joint);
                Assert.True(near < 0.03f, $"{build}: '{child}' stands {near:0.00} m off '{parent}'");
            }
        }
    }

    [Fact]
    public void Sixty_seeds_give_sixty_different_people_who_still_share_meshes_where_they_look_alike()
    {
        var styles = Enumerable.Range(0, 60).Select(PersonStyle.Pick).ToList();
        Assert.Equal(60, styles.Distinct().Count());
        // The same seed must give an equal style again, so the pick depends on the seed and not on
        // how many were picked before.
        Assert.Equal(styles[5], PersonStyle.Pick(5));
        Assert.True(styles.Select(s => s.Build).Distinct().Count() == 5);
        Assert.True(styles.Select(s => s.Top).Distinct().Count() == 4);
        Assert.Contains(styles, s => s.Glasses);
        Assert.Contains(styles, s => s.Hat != HatKind.None);
        Assert.Contains(styles, s => s.Bag != BagKind.None);
        Assert.All(styles, s => Assert.InRange(s.Pace, PersonStyle.SlowestPace, PersonStyle.FastestPace));
        Assert.True(styles.Max(s => s.Pace) - styles.Min(s => s.Pace) > 0.2f, "paces differ");

        // Foot meshes are shared by shoe colour: sixty people with, say, six shoe colours must
        // yield six distinct meshes, neither more nor fewer.
        var feet = styles.Select(PersonMeshes.Foot).Distinct().Count();
        Assert.Equal(styles.Select(s => s.ShoeColor).Distinct().Count(), feet);
        // Top colour and pace do not show on the head, so changing them must return the very same
        // mesh object and not an equal copy.
        Assert.Same(PersonMeshes.Head(PersonStyle.Plain), PersonMeshes.Head(PersonStyle.Plain with { TopColor = Color.White, Pace = 1.1f }));
    }

    [Fact]
    public void Every_curve_of_every_clip_moves_a_part_the_model_has()
    {
        var template = PersonModel.CreateTemplate(PersonStyle.Plain);
        // A state plays either a blend tree, whose children each carry a clip, or a single clip,
        // and both kinds are unfolded here. A curve whose path finds no part fails with the clip's
        // name.
        foreach (var layer in PersonAnimator.Shared.Layers)
            foreach (var state in layer.States)
                foreach (var clip in state.Tree is { } tree ? tree.Children.Select(c => c.Clip) : [state.Clip!])
                    foreach (var curve in clip.Curves)
                        Assert.True(template.Find(curve.Path) is not null, $"'{clip.Name}' moves '{curve.Path}', which the model lacks");
    }

    [Fact]
    public void Six_hundred_people_walk_stagger_and_search_without_allocating()
    {
        using var rig = new PersonRig(600);
        // The counter lives outside Drive and is captured by it, so the second call carries on the
        // pattern at frame 300 instead of repeating it from the start.
        var frame = 0;
        void Drive(int frames)
        {
            for (var f = 0; f < frames; f++, frame++)
            {
                for (var i = 0; i < rig.Animators.Count; i++)
                {
                    var animator = rig.Animators[i];
                    animator.IsOffScreen = i % 4 == 0;
                    // Speed climbs from 0 to 29/30 and drops back to 0, shifted by one step per
                    // person, so in any frame the crowd is spread over the whole blend.
                    animator.SetFloat(PersonAnimator.Speed, (i + frame) % 30 / 30f);
                    // The period is longer than the speed cycle and shifted per person, so hits
                    // are spread over the frames: person 0 is hit in frames 0 and 151, person 1 in
                    // frame 150.
                    if ((i + frame) % 151 == 0)
                        animator.SetTrigger(PersonAnimator.Hit);
                    if ((i + frame) % 233 == 0)
                    {
                        animator.SetInteger(PersonAnimator.Rand, i % SearchClips.Count);
                        animator.SetTrigger(PersonAnimator.LookingSearch);
                    }
                }
                rig.World.Step(1.0 / 30);
            }
        }
        // The warm-up of 300 frames is longer than both trigger periods, 151 and 233, so everyone
        // has been hit and has searched once before counting starts. First-use allocations belong
        // here.
        Drive(300);

        // This counter covers the current thread alone, so the measurement holds for work done on
        // the thread that steps the world.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(150);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: someone must really be in a search state when the
        // measured run ends.
        Assert.Contains(rig.Animators, a => a.GetCurrentState(PersonAnimator.SearchLayer).IsTag(PersonAnimator.SearchTag));
    }

    /// <summary>The box round every drawn vertex under <paramref name="root"/>, in world space.</summary>
    private static Bounds WorldBounds(SceneObject root, bool children = true)
    {
        // Each vertex is transformed before it is added, which keeps the box tight for turned
        // parts, where transforming a local box's corners would make it too large.
        var bounds = Bounds.Empty;
        foreach (var renderer in children ? root.GetAllInChildren<MeshRenderer>(includeInactive: true) : root.GetAll<MeshRenderer>())
        {
            var toWorld = renderer.Owner.Transform.LocalToWorld;
            foreach (var p in renderer.Mesh.Positions)
                bounds = bounds.Encapsulate(Vector3.Transform(p, toWorld));
        }
        return bounds;
    }

    /// <summary>How far a point lies outside a box; 0 inside it.</summary>
    private static float Outside(Bounds box, Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));
}
