using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>A place to reach: a glowing ring on the ground, a column of light seen across the city, and a glint high above that fades as the player nears.</summary>
/// <remarks>The template is built at the origin of its spawn point, which stands at the zone's centre on its surface.</remarks>
internal static class MarkerZoneTemplate
{
    /// <summary>Higher than the tallest roofs round the tutorials, so the light shows over them from the plaza.</summary>
    private const float ColumnHeight = 40f;
    private const float TriggerHeight = 5f;
    private const float PointerHeight = 14f;

    private static readonly Color Glow = Color.Hex(0x6BF28A);
    private static readonly Material Light = new("MarkerLight", Glow.WithAlpha(0.5f)) { Transparent = true, Unlit = true };
    private static readonly Material Ring = new("MarkerRing", Glow.WithAlpha(0.75f)) { Transparent = true, Unlit = true };
    private static readonly EffectDefinition Sparkle = EffectRecipes.Sparkle();

    public static SceneObject Build(string name, QuestId quest, Vector2 size) => SceneObject.Template(name, root => Assemble(root, quest, size));

    private static void Assemble(SceneObject root, QuestId quest, Vector2 size)
    {
        var radius = MathF.Min(size.X, size.Y) / 2;
        var trigger = root.Add(new BoxCollider(new Vector3(size.X, TriggerHeight, size.Y), new Vector3(0, TriggerHeight / 2, 0)) { IsTrigger = true });
        _ = trigger;

        var ring = new SceneObject("Ring", root.Transform);
        ring.Add(new MeshRenderer(new MeshBuilder()
            .Frustum(radius, radius, 0.08f, 24, Color.White, Matrix4x4.CreateTranslation(0, 0.04f, 0))
            .Build("MarkerRing"), Ring)
        { CastShadows = false });

        var column = new SceneObject("Column", root.Transform);
        column.Add(new MeshRenderer(new MeshBuilder()
            .Frustum(radius * 0.8f, radius * 0.5f, ColumnHeight, 16, Color.White)
            .Build("MarkerColumn"), Light)
        { CastShadows = false });

        var pointer = new SceneObject("AirPointer", root.Transform) { Transform = { LocalPosition = new Vector3(0, PointerHeight, 0) } };
        var effect = pointer.Add(new VisualEffect(Sparkle));
        pointer.Add(new PositionBinder { Target = pointer.Transform });
        pointer.Add(new MarkerZoneAirPointerVFX(effect));

        root.Add(new MarkerZone(quest));
    }

    /// <summary>The spawn point of a zone: its centre, on its surface.</summary>
    public static Vector3 PointOf(Area area) => area.Centre;
}
