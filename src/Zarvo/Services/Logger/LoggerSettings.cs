using Engine.Rendering;

namespace Zarvo.Services.Logger;

/// <summary>How the logger prefixes its lines, each level's colour, and the engine log's master switch.</summary>
public sealed class LoggerSettings : IZarvoSettings
{
    public bool EngineLoggerEnabled = true;
    public bool Date;
    public bool Time = true;
    public bool Millisecond = true;
    public Color Info = new(1f, 0.9f, 0.01f, 1f);
    public Color Verbose = new(0f, 1f, 1f, 1f);
    public Color Debug = new(1f, 0f, 1f, 1f);
    public Color Warning = new(1f, 0.75f, 0.025f, 1f);
    public Color Error = new(1f, 0.35f, 0.35f, 1f);
    public Color Critical = new(1f, 0f, 0f, 1f);
}
