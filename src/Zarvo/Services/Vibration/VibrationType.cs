namespace Zarvo.Services.Vibration;

/// <summary>How strong a vibration feels, each strength a fixed duration in the settings.</summary>
public enum VibrationType
{
    VerySoft = 0,
    Soft = 1,
    Medium = 2,
    Hard = 3,
    VeryHard = 4,
}
