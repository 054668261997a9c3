using Engine.Scenes;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The parts of the input window that it shows and hides, as its layout builds them.</summary>
/// <param name="Climb">Shown only while flying, with <paramref name="Dive"/>; both optional.</param>
public sealed record MobileInputParts(
    SceneObject Joystick,
    SceneObject CameraArea,
    SceneObject Fly,
    SceneObject Jump,
    SceneObject Sprint,
    SceneObject Catch,
    SceneObject Spit,
    SceneObject Dung,
    SceneObject Pause,
    SceneObject? Climb = null,
    SceneObject? Dive = null);
