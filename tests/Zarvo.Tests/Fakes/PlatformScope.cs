using Engine.Platform;

namespace Zarvo.Tests.Fakes;

/// <summary>Pretends to run on another platform, with or without a phone bridge, until disposed.</summary>
public sealed class PlatformScope : IDisposable
{
    private readonly AppPlatform _platform = Application.Platform;
    private readonly IPhoneBridge? _bridge = Application.PhoneBridge;

    public PlatformScope(AppPlatform platform, IPhoneBridge? bridge = null)
    {
        Application.Platform = platform;
        Application.PhoneBridge = bridge;
    }

    public void Dispose()
    {
        Application.Platform = _platform;
        Application.PhoneBridge = _bridge;
    }
}
