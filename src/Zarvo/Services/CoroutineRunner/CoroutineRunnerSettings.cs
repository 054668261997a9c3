namespace Zarvo.Services.CoroutineRunner;

/// <summary>Settings of the routine runner service.</summary>
public sealed class CoroutineRunnerSettings : IZarvoSettings
{
    public bool Debug;
}
