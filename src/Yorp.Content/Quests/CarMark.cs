using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;

namespace Yorp.Content.Quests;

/// <summary>The mark on the car to wreck: a big arrow bobbing over its roof, pointing down at it, and a beacon that finds it from afar.</summary>
/// <remarks>Pink, a colour no car and no house of the city has, so that the mark is never taken for part of the street.</remarks>
internal static class CarMark
{
    /// <summary>Above the car's health bar, so that the bar shows under it when the car is hit.</summary>
    private const float ArrowHeight = 3.4f;
    private const float HeadRadius = 1.1f;
    private const float HeadLength = 1.4f;
    private const float ShaftWidth = 0.7f;
    private const float ShaftLength = 1.2f;

    public static readonly Color Pink = Color.Hex(0xFF3D9A);

    private static readonly Material Paint = new("CarMark", Pink) { Unlit = true };

    public static void Build(SceneObject car)
    {
        var mark = new SceneObject("Mark", car.Transform);
        var arrow = new SceneObject("Arrow", mark.Transform) { Transform = { LocalPosition = new Vector3(0, ArrowHeight, 0) } };
        arrow.Add(new MeshRenderer(ArrowMesh(), Paint) { CastShadows = false });
        AirBeacon.Build(mark.Transform, Pink);
        mark.Add(new TargetMark(car.Get<IDestroyed>()!, arrow.Transform));
    }

    /// <summary>Tip down at the arrow's origin, the shaft above the head.</summary>
    private static Mesh ArrowMesh() => new MeshBuilder()
        .Cone(HeadRadius, HeadLength, 4, Color.White, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, HeadLength, 0))
        .Box(new Vector3(ShaftWidth, ShaftLength, ShaftWidth), Color.White, Matrix4x4.CreateTranslation(0, HeadLength + ShaftLength / 2, 0))
        .Build("CarMarkArrow");
}
