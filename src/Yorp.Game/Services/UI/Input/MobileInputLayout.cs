using System.Numerics;
using Creatures.UI;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Engine.UI.Input;
using Yorp.Game.Services.InputWrapper;
using Zarvo.Services.Localization;
using Zarvo.Utils;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The touch input window as built: the stick's area on the left, the camera area on the right, the buttons under the right thumb.</summary>
/// <remarks>
/// Every part is anchored to a corner or an edge of the safe area and sized in canvas units, so the layout keeps its
/// shape from 960x540 to 2340x1080. Each button shows its key, and a key presses only a shown, uncovered button.
/// </remarks>
public static class MobileInputLayout
{
    public const string TemplateName = "MobileInputJoystick";

    private const float StickAreaShare = 0.4f;

    /// <summary>The camera area stops below the star bar, so that its key badge hangs clear of the bar rather than on it.</summary>
    private const float CameraAreaTop = 0.84f;
    private const float StickRing = 220f;
    private const float BigButton = 150f;
    private const float Button = 100f;
    private const float SmallButton = 88f;
    private const float Knob = 90f;

    /// <summary>The share of a round button's width left clear on each side of its icon.</summary>
    private const float IconInset = 0.17f;
    private static readonly Vector4 Fill = new(0.1f, 0.12f, 0.18f, 0.45f);
    private static readonly Vector4 Clear = new(0f, 0f, 0f, 0f);
    private static readonly Vector4 KnobFill = new(0.95f, 0.96f, 1f, 0.7f);
    private static readonly Key[] StickKeys = [Key.W, Key.A, Key.S, Key.D];

    public static SceneObject CreateTemplate() => SceneObject.Template(TemplateName, Build);

    private static void Build(SceneObject root)
    {
        root.Add(new Canvas());
        root.Add(new UiRect().Fill());
        var safe = new SceneObject("SafeArea", root.Transform);
        safe.Add(new UiRect().Fill());
        safe.Add(new ScreenSafeArea());

        // The camera area goes first, so that everything after it is drawn, and hit, above it.
        var camera = Area(safe, "CameraArea", new Vector2(StickAreaShare, 0), new Vector2(1, CameraAreaTop));
        camera.Add(new CameraDragArea());
        // The arrow keys press the open middle of the area, clear of the buttons; one badge names all four.
        foreach (var key in CameraDragArea.Keys)
            camera.Add(new KeyBinding(key) { Point = new Vector2(0.4f, 0.6f), ShowBadge = key == CameraDragArea.Keys[0], BadgeText = "Arrows" });
        camera.Add(new LocalizedKeyBadge());
        var stickArea = Area(safe, "StickArea", Vector2.Zero, new Vector2(StickAreaShare, 1));
        var stick = Round(stickArea, "Stick", Vector2.Zero, new Vector2(200, 200), StickRing);
        var joystick = stick.Add(new Joystick(StickRing / 2));
        stick.Add(new JoystickJoyStick(InputActionId.OnStickMovement));
        // The ring has no handler of its own, so a press on it goes to the area's placer, as a press beside it does.
        // It is still a hit target, so that its keys find it uncovered; one badge names all four.
        foreach (var key in StickKeys)
            stick.Add(new KeyBinding(key) { ShowBadge = key == StickKeys[0], BadgeText = "WASD" });
        stick.Add(new LocalizedKeyBadge());
        stickArea.Add(new DynamicJoystickPlacer(joystick));
        var knob = Round(stick, "Knob", new Vector2(0.5f), Vector2.Zero, Knob);
        knob.Get<Image>()!.Color = KnobFill;
        knob.Get<Image>()!.RaycastTarget = false;
        knob.Add(new StickKnob(joystick));

        var jump = Round(safe, "Jump", Vector2.UnitX, new Vector2(-140, 140), BigButton, MoveIcons.Jump, Key.Space, new JoystickButtonClick(InputActionId.OnJump));
        var sprint = Round(safe, "Sprint", Vector2.UnitX, new Vector2(-310, 100), Button, MoveIcons.Sprint, Key.LeftShift, new JoystickButtonClick(InputActionId.OnSprint));
        var fly = Round(safe, "Fly", Vector2.UnitX, new Vector2(-140, 320), Button, MoveIcons.Wing, Key.F, new JoystickToggle(InputActionId.OnFly));
        // An axis entry sends its value on release too, so the level axis comes from a release-only control.
        var climb = Round(safe, "Climb", Vector2.UnitX, new Vector2(-310, 330), SmallButton, MoveIcons.UpArrow, Key.R,
            new JoystickButtonDown(InputActionId.OnUpAxis), new JoystickButtonUp(InputActionId.OnZeroAxis));
        var dive = Round(safe, "Dive", Vector2.UnitX, new Vector2(-310, 220), SmallButton, MoveIcons.DownArrow, Key.C,
            new JoystickButtonDown(InputActionId.OnDownAxis), new JoystickButtonUp(InputActionId.OnZeroAxis));
        // A skill entry fires on press and release alike, so skills take the press only.
        var spit = Round(safe, "Spit", Vector2.UnitX, new Vector2(-460, 110), Button, ActionIcons.SpitDrop, Key.Q, new JoystickButtonDown(InputActionId.OnSpitShotSkill));
        var dung = Round(safe, "Dung", Vector2.UnitX, new Vector2(-460, 230), Button, ActionIcons.Dung, Key.Z, new JoystickButtonDown(InputActionId.OnDungShotSkill));
        var grab = Round(safe, "Catch", Vector2.UnitX, new Vector2(-140, 470), Button, ActionIcons.Hand, Key.E, new JoystickButtonDown(InputActionId.OnCatchSkill));
        var pause = Round(safe, "Pause", Vector2.UnitY, new Vector2(70, -70), SmallButton, MenuIcons.Pause, Key.Escape);
        pause.Add(new Button(pause.Get<Image>(), pause.GetInChildren<Icon>()));
        climb.SetActive(false);
        dive.SetActive(false);
        // On the whole screen, not the safe area: the camera's view, and so the aim, spans it all.
        AimMark.Build(root, spit);

        root.Add(new MobileInputWindow(new MobileInputParts(stickArea, camera, fly, jump, sprint, grab, spit, dung, pause, climb, dive)));
    }

    /// <summary>A clear rectangle between two anchors that takes the presses in it.</summary>
    private static SceneObject Area(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var area = new SceneObject(name, parent.Transform);
        area.Add(new UiRect { AnchorMin = min, AnchorMax = max });
        area.Add(new Image { Color = Clear });
        return area;
    }

    /// <summary>A round control of the given size centred at an offset from a corner, with its icon and its key.</summary>
    private static SceneObject Round(SceneObject parent, string name, Vector2 corner, Vector2 centre, float size,
        IconShape? icon = null, Key key = Key.None, params Component[] controls)
    {
        var obj = new SceneObject(name, parent.Transform);
        var half = new Vector2(size / 2);
        obj.Add(new UiRect { AnchorMin = corner, AnchorMax = corner, OffsetMin = centre - half, OffsetMax = centre + half });
        obj.Add(new Image { Color = Fill, CornerRadius = size / 2 });
        if (icon is not null)
        {
            // The icon's square sits inside the circle, so no corner of the picture pokes out of the button.
            var inset = new Vector2(size * IconInset);
            new SceneObject(name + "Icon", obj.Transform)
                .Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = inset, OffsetMax = -inset }).Owner
                .Add(new Icon(icon));
        }
        foreach (var control in controls)
            obj.Add(control);
        if (key != Key.None)
        {
            obj.Add(new KeyBinding(key));
            obj.Add(new LocalizedKeyBadge());
        }
        return obj;
    }
}
