using System.Numerics;
using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>An image that pointers can hit, where it lay on the screen this frame.</summary>
internal readonly record struct HitTarget(SceneObject Object, Vector4 Pixels, bool Interactable)
{
    public bool Contains(Vector2 p) =>
        p.X >= Pixels.X && p.X < Pixels.X + Pixels.Z && p.Y >= Pixels.Y && p.Y < Pixels.Y + Pixels.W;
}
