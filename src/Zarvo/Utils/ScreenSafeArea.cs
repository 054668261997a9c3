using System.Numerics;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;

namespace Zarvo.Utils;

/// <summary>Anchors its object's UI rectangle to the screen's safe area, once, when created.</summary>
/// <remarks>Later turns of the device or changes of the safe area are not followed; offsets stay as authored.</remarks>
public sealed class ScreenSafeArea : Behaviour
{
    protected override void OnCreate()
    {
        var rect = Get<UiRect>() ?? throw new InvalidOperationException($"{nameof(ScreenSafeArea)} on '{Name}' needs a {nameof(UiRect)}");
        var area = Screen.SafeArea;
        var screen = new Vector2(Screen.Width, Screen.Height);
        rect.AnchorMin = new Vector2(area.X, area.Y) / screen;
        rect.AnchorMax = new Vector2(area.X + area.Z, area.Y + area.W) / screen;
    }
}
