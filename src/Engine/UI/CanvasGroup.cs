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

    /// <summary>Whether pointers can hit what lies below; off lets them pass through to what is drawn beneath.</summary>
    /// <remarks>A group faded to zero never takes pointers, whatever this says: nothing unseen may be pressed.</remarks>
    public bool BlocksPointers { get; set; } = true;

    /// <summary>Whether the controls below respond; off still takes the pointer, so nothing beneath is pressed.</summary>
    public bool Interactable { get; set; } = true;
}
