using System.Numerics;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;

namespace Yorp.Game.UITools.AnchorSwitcher;

/// <summary>Gives a UI rectangle the layout recorded for the screen shape nearest the current one.</summary>
/// <remarks>
/// The shape is the reference rectangle's width over height, rounded to two decimals, so 2340x1080 reads 2.17.
/// The choice is made once, when created; <see cref="SetPreset"/> makes it again. Among equally near presets
/// the earlier wins.
/// </remarks>
public sealed class AnchorSwitcher : Behaviour
{
    private readonly UiRect? _referenceParent;
    private readonly UiRect? _targetRect;
    private readonly List<AnchorPreset> _presets = new();

    public AnchorSwitcher(UiRect? referenceParent, UiRect? targetRect, params AnchorPreset[] presets)
    {
        _referenceParent = referenceParent;
        _targetRect = targetRect;
        _presets.AddRange(presets);
    }

    public IReadOnlyList<AnchorPreset> Presets => _presets;

    protected override void OnCreate() => SetPreset();

    public void SetPreset()
    {
        if (_presets.Count == 0 || _targetRect is null)
            return;
        var aspect = MeasureAspect();
        var best = _presets[0];
        var bestDiff = MathF.Abs(aspect - best.Aspect);
        foreach (var preset in _presets)
        {
            var diff = MathF.Abs(aspect - preset.Aspect);
            if (diff < bestDiff)
            {
                best = preset;
                bestDiff = diff;
            }
        }
        _targetRect.AnchorMin = best.AnchorMin;
        _targetRect.AnchorMax = best.AnchorMax;
        _targetRect.OffsetMin = best.OffsetMin;
        _targetRect.OffsetMax = best.OffsetMax;
    }

    public void CaptureCurrentToPreset()
    {
        if (_targetRect is null)
        {
            Log.Warning("Target Rect not assigned!");
            return;
        }
        var aspect = MeasureAspect();
        if (aspect == 0f)
            return;
        _presets.Add(new AnchorPreset(aspect, _targetRect.AnchorMin, _targetRect.AnchorMax, _targetRect.OffsetMin, _targetRect.OffsetMax));
    }

    private float MeasureAspect()
    {
        if (_referenceParent is null)
            return 0f;
        var size = UiLayout.ScreenRect(_referenceParent.Owner, new Vector2(Screen.Width, Screen.Height));
        return Aspect(size.Z, size.W);
    }

    /// <summary>Width over height in single precision, rounded to two decimals (ties to even) in double; 0 for no height.</summary>
    public static float Aspect(float width, float height) =>
        height == 0f ? 0f : (float)Math.Round((double)(width / height), 2, MidpointRounding.ToEven);
}
