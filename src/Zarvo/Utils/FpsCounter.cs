using System.Globalization;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Zarvo.Extensions;

namespace Zarvo.Utils;

/// <summary>Shows in its object's label how many frames the last full second of game time had.</summary>
/// <remarks>
/// The figure is a plain count, not divided by the window's length: a window closes on the first frame
/// at or after one second, so a steady 60 frames a second shows 60 or 61. While the clock is stopped no
/// window closes, and the next figure covers the whole pause.
/// </remarks>
public sealed class FpsCounter : Behaviour
{
    private Label _fpsUI = null!;
    private int _fps;
    private int _count;
    private double _startTime;
    private readonly string _fpsKey;
    private string _fpsText = string.Empty;

    /// <param name="fpsKey">The translation key of the label.</param>
    public FpsCounter(string fpsKey = "Fps") => _fpsKey = fpsKey;

    protected override void OnCreate()
    {
        _fpsUI = Get<Label>() ?? throw new InvalidOperationException($"{nameof(FpsCounter)} on '{Name}' needs a {nameof(Label)}");
        _fpsText = Translate(_fpsKey);
    }

    protected override void OnUpdate()
    {
        _count++;
        var now = Time.Elapsed;
        if (_startTime + 1.0 <= now)
        {
            _fps = _count;
            _startTime = now;
            _count = 0;
        }
        _fpsUI.Text = string.Format(CultureInfo.CurrentCulture, "{0}: {1}", _fpsText, _fps);
    }

    // Once, at creation: the label does not follow a later change of language.
    private static string Translate(string key) => LocalizationExtensions.GetTranslation(key);
}
