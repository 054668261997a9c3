using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The camera tutorial's hint over the camera area: a finger sliding side to side, as a drag turns the view.</summary>
/// <remarks>
/// Nothing in it is a hit target, so the mouse and the arrow keys reach the camera area under it. The slide runs on
/// the wall clock and ends with the window.
/// </remarks>
public sealed class CamTutorialWindow(UiRect finger, float sweep) : WindowBase
{
    /// <summary>Seconds of one slide from side to side.</summary>
    private const float SlideTime = 0.8f;

    private Vector2 _min;
    private Vector2 _max;
    private Tween _slide;

    public override void Construct()
    {
        _slide.Kill();
        _min = finger.OffsetMin;
        _max = finger.OffsetMax;
        var at = -sweep;
        _slide = Tweens.To(() => at, x =>
            {
                at = x;
                finger.OffsetMin = _min + new Vector2(x, 0);
                finger.OffsetMax = _max + new Vector2(x, 0);
            }, sweep, SlideTime)
            .SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(this);
    }
}
