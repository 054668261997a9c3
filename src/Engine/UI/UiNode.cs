using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>One object of the interface as the tree walk reaches it: its rectangle, scale and inherited state.</summary>
/// <param name="Rect">The object's rectangle in canvas units: (x, y) lower left, (z, w) size.</param>
/// <param name="Scale">Pixels per canvas unit.</param>
/// <param name="Alpha">The product of the canvas groups' alphas above and on it; always above zero.</param>
/// <param name="BlocksPointers">No group above or on it turned pointers off.</param>
/// <param name="Interactable">No group above or on it made its controls inert.</param>
public readonly record struct UiNode(SceneObject Object, Vector4 Rect, float Scale, float Alpha, bool BlocksPointers, bool Interactable)
{
    public Vector4 PixelRect => Rect * Scale;
}
