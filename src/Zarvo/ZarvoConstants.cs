using Engine.Rendering;

namespace Zarvo;

/// <summary>Fixed values of the framework: the colour of its log tag where its settings live and how to switch a service on.</summary>
public static class ZarvoConstants
{
    /// <summary>The colour of the framework's tag in <see cref="Infrastructure.ZarvoLogger"/> lines.</summary>
    public static readonly Color LogColor = new(0, 0, 0, 0);

    /// <summary>Resource path of the root settings.</summary>
    public const string SettingsPath = "ZarvoSettings";

    /// <summary>How to switch a framework service on, told when its service or settings cannot be found.</summary>
    public const string SettingsHint =
        "Select 'Assets/Resources/ZarvoSettings', enter checkbox on the service you need and click 'Zarvo SDK -> Resolve'";
}
