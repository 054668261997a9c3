namespace Zarvo.Services.SaveLoad;

/// <summary>Why a save happens; printed in the save's log line.</summary>
public enum SaveType
{
    Auto = 0,
    Manual = 1,
    Pause = 2,
    Quit = 3,
    Destroy = 4,
    EditorSave = 5,
}
