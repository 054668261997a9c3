namespace Zarvo.Services.SaveLoad;

/// <summary>A service that owns a part of the saved record and writes it before every save.</summary>
public interface ISavedProgress<TProgressData>
{
    /// <summary>Writes this service's part into the shared record, in place, leaving the other parts alone.</summary>
    void UpdateProgress(ref TProgressData data);
}
