namespace Zarvo.Services.Vibration;

/// <summary>Makes the device vibrate for one of five strengths, and stops a running vibration.</summary>
public interface IVibrationService : IZarvoService, IProjectService, IService
{
    void Vibrate(VibrationType type);

    void Cancel();
}
