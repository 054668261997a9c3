using Engine.Scenes;

namespace Engine.UI;

/// <summary>Fades an object and everything below it as one: the painter multiplies every colour's alpha by it.</summary>
/// <remarks>Groups nest: a group inside a half-faded group at half alpha shows its contents at a quarter.</remarks>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 is invisible, 1 fully shown; values outside are clamped, so a fade may overshoot safely.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }
}
