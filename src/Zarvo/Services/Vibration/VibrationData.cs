namespace Zarvo.Services.Vibration;

/// <summary>How long one strength of vibration lasts.</summary>
[Serializable]
public sealed class VibrationData
{
    public VibrationType Type;

    public long Milliseconds;
}
