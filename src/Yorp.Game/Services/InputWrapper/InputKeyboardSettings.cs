namespace Yorp.Game.Services.InputWrapper;

/// <summary>Settings of the development keyboard: each key at most once.</summary>
public sealed class InputKeyboardSettings
{
    public bool Debug;
    public List<KeyMap> KeyMaps = new();
}
