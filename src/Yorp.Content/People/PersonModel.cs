using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using static Yorp.Content.People.PersonShape;

namespace Yorp.Content.People;

/// <summary>A pedestrian as a template: a hierarchy of named parts, one mesh each, dressed and sized by a style.</summary>
/// <remarks>
/// The parts stand in their rest pose, upright with the arms hanging, which is what a clip that leaves a part alone
/// leaves it in. The parts are drawn together, as one merged mesh. The template carries no behaviour; the game adds the animator, with the shared controller, and
/// the collider to its copies.
/// </remarks>
public static class PersonModel
{
    /// <summary>One material for every person: every colour is in the vertices.</summary>
    private static readonly Material Cloth = Material.Opaque("person", Color.White);

    private static readonly (string Side, int Sign)[] Sides = [("R", 1), ("L", -1)];

    public static SceneObject CreateTemplate(PersonStyle style, string name = "Pedestrian") => SceneObject.Template(name, root => Build(root, style));

    /// <summary>Builds the parts of a person in <paramref name="style"/> under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, PersonStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var girth = BuildShape.Of(style.Build).Girth;
        var figure = new SceneObject("Figure", root.Transform);
        figure.Transform.LocalScale = new Vector3(style.HeightScale);

        var hips = Part("Hips", figure, HipsRest, PersonMeshes.Hips(style));
        var torso = Part("Torso", hips, Waist, PersonMeshes.Torso(style));
        Part("Head", torso, Neck, PersonMeshes.Head(style));
        foreach (var (side, sign) in Sides)
        {
            var arm = Part("Arm" + side, torso, At(sign, ShoulderR(PersonMeshes.ChestHalfWidth(style))), PersonMeshes.UpperArm(style));
            Part("Forearm" + side, arm, Elbow, PersonMeshes.Forearm(style));
            var leg = Part("Leg" + side, hips, At(sign, HipR(girth)), PersonMeshes.Thigh(style));
            var shin = Part("Shin" + side, leg, Knee, PersonMeshes.Shin(style));
            Part("Foot" + side, shin, Ankle, PersonMeshes.Foot(style));
        }
        // One draw for the whole person instead of one per part: a crowd is drawn as many times as it has people.
        PartsRenderer.Merge(root);
    }

    private static SceneObject Part(string name, SceneObject parent, Vector3 at, Mesh mesh)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Add(new MeshRenderer(mesh, Cloth));
        return part;
    }

    private static Vector3 At(int sign, Vector3 right) => sign > 0 ? right : MirroredPair.LeftPosition(right);
}
