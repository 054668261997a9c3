using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using static Yorp.Content.Animal.AnimalShape;

namespace Yorp.Content.Animal;

/// <summary>The player's animal as a template: a hierarchy of named parts, each its own mesh so clips can turn it.</summary>
/// <remarks>
/// The parts stand in their rest pose, which is the animal standing on the ground with its wings folded: a clip
/// that leaves a part alone leaves it there. The template carries no behaviour; the game adds the animator and
/// the controller to its copies.
/// </remarks>
public static class AnimalModel
{
    /// <summary>One material for the whole animal: every colour is in the vertices.</summary>
    private static readonly Material Skin = Material.Opaque("animal", Color.White);

    private static readonly (string Side, int Sign)[] Sides = [("R", 1), ("L", -1)];

    public static SceneObject CreateTemplate(string name = "Animal") => SceneObject.Template(name, Build);

    /// <summary>Builds the parts under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root)
    {
        foreach (var (side, sign) in Sides)
            Part("Leg" + side, root, At(sign, HipR), AnimalMeshes.Leg);

        var body = Part("Body", root, BodyCentre, AnimalMeshes.Body);
        Point("CatchRoot", body, CatchPoint);

        var head = Part("Head", body, Neck, AnimalMeshes.Head);
        var snout = Part("Snout", head, SnoutBase, AnimalMeshes.Snout);
        // A slight downward pout reads as a face rather than a trumpet.
        snout.Transform.LocalRotation = AnimalPoses.Rotation(new Vector3(8, 0, 0));
        Point("Mouth", snout, new Vector3(0, 0, SnoutLength));
        foreach (var (side, sign) in Sides)
        {
            var eye = Part("Eye" + side, head, At(sign, EyeR), AnimalMeshes.Eye);
            // Turned a little outwards, as big round eyes on a round head are.
            eye.Transform.LocalRotation = AnimalPoses.Rotation(new Vector3(0, sign * 14, 0));
            var ear = Part("Ear" + side, head, At(sign, AnimalShape.EarR), AnimalMeshes.Ear);
            ear.Transform.LocalRotation = AnimalPoses.Rotation(Mirror(sign, AnimalPoses.EarUp));
        }

        var tail = Part("Tail", body, TailRoot, AnimalMeshes.Tail);
        Point("Rear", tail, new Vector3(0, -0.06f, 0.02f));

        foreach (var (side, sign) in Sides)
        {
            var wing = Part("Wing" + side, body, At(sign, ShoulderR), sign > 0 ? WingMeshes.InnerR : WingMeshes.InnerL);
            wing.Transform.LocalRotation = AnimalPoses.Rotation(Mirror(sign, AnimalPoses.WingFolded));
            var outer = Part("Outer", wing, new Vector3(sign * WingInnerLength, 0, 0), sign > 0 ? WingMeshes.OuterR : WingMeshes.OuterL);
            outer.Transform.LocalRotation = AnimalPoses.Rotation(Mirror(sign, AnimalPoses.TipFolded));
        }
    }

    private static SceneObject Part(string name, SceneObject parent, Vector3 at, Mesh mesh)
    {
        var part = Point(name, parent, at);
        part.Add(new MeshRenderer(mesh, Skin));
        return part;
    }

    /// <summary>An empty part that only marks a place, as the mouth or the hold under the belly.</summary>
    private static SceneObject Point(string name, SceneObject parent, Vector3 at)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.LocalPosition = at;
        return point;
    }

    private static Vector3 At(int sign, Vector3 right) => sign > 0 ? right : MirroredPair.LeftPosition(right);

    private static Vector3 Mirror(int sign, Vector3 right) => sign > 0 ? right : MirroredPair.Left(right);

}
