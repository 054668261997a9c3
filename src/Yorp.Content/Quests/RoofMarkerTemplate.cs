using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>The catch roof's marker: a gold beacon over the roof and a gold rim along its edge, with the compass on it, while its quest runs.</summary>
/// <remarks>
/// The roof's own prop counts the drops and completes the quest but sets no compass target, so this marker zone
/// does: it is there to be found, not reached, and has no trigger, since standing on the roof completes nothing.
/// The rim shows from the street which roof it is and, from on top, where the edge to drop over lies. The template
/// is built at the origin of its spawn point, the middle of the roof's top.
/// </remarks>
internal static class RoofMarkerTemplate
{
    /// <summary>A line along the top of the parapet, thick enough to read from the street below.</summary>
    private const float RimWidth = 0.3f;
    private const float RimHeight = 0.14f;

    public static readonly Color Gold = Color.Hex(0xFFC93C);

    private static readonly Material Rim = new("RoofRim", Gold) { Unlit = true };

    public static SceneObject Build(string name, QuestId quest, Vector2 roofSize) => SceneObject.Template(name, root =>
    {
        var rim = new SceneObject("Rim", root.Transform);
        rim.Add(new MeshRenderer(RimMesh(roofSize), Rim) { CastShadows = false });
        AirBeacon.Build(root.Transform, Gold);
        root.Add(new MarkerZone(quest));
    });

    /// <summary>The spawn point: the middle of the roof's top.</summary>
    public static Vector3 PointOf(RoofArea roof) => roof.Top.Centre;

    private static Mesh RimMesh(Vector2 size)
    {
        var (x, z) = (size.X / 2 - RimWidth / 2, size.Y / 2 - RimWidth / 2);
        var y = RimHeight / 2;
        return new MeshBuilder()
            .Box(new Vector3(size.X, RimHeight, RimWidth), Color.White, Matrix4x4.CreateTranslation(0, y, -z))
            .Box(new Vector3(size.X, RimHeight, RimWidth), Color.White, Matrix4x4.CreateTranslation(0, y, z))
            .Box(new Vector3(RimWidth, RimHeight, size.Y), Color.White, Matrix4x4.CreateTranslation(-x, y, 0))
            .Box(new Vector3(RimWidth, RimHeight, size.Y), Color.White, Matrix4x4.CreateTranslation(x, y, 0))
            .Build("RoofRim");
    }
}
