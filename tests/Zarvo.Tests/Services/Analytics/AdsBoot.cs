using System.Text.Json;
using Engine;
using Engine.Storage;
using Sdks.Ads;
using Sdks.Analytics;
using Zarvo.Infrastructure;
using Zarvo.Services;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Analytics;

/// <summary>A project behaviour that boots the bus, analytics and mediation the real way, over memory preferences.</summary>
public sealed class AdsProjectBehaviour(MemoryPreferences preferences) : ProjectBehaviourBase
{
    protected override void RegisterGameServices() => RegisterService<Zarvo.Services.Preferences.IPreferencesService>(preferences);

    protected override void PostAwake()
    {
    }
}

/// <summary>Settings assets, a player folder of its own, the SDK slots put back afterwards, and a booted world.</summary>
public sealed class AdsBoot : IDisposable
{
    private const double Frame = 1 / 60.0;
    private readonly string _previousFolder = UserData.Folder;
    private readonly IMobileAnalyticsSdk _previousMobile = MobileAnalytics.Sdk;
    private readonly IAppAnalyticsSdk _previousApp = AppAnalytics.Sdk;
    private readonly Func<IAdMediationManager> _previousBuilder = AdMediation.Builder;

    public AdsBoot()
    {
        UserData.Folder = Path.Combine(Fx.Root, "player");
    }

    public ZarvoFixture Fx { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public World? World => Fx.World;

    public string JournalPath => Path.Combine(UserData.Folder, AnalyticsJournal.FileName);

    /// <summary>Boots with the bus, analytics and mediation toggles on and the given settings texts, if any.</summary>
    public void Start(string? analytics = null, string? mediation = null, bool debug = false)
    {
        if (analytics is not null)
            Fx.WriteAsset("Zarvo/AnalyticsSettings", analytics);
        if (mediation is not null)
            Fx.WriteAsset("Zarvo/MediationSettings", mediation);
        Fx.WriteRootSettings(debug, "EventBus", "Analytics", "Mediation");
        Fx.StartWorld(() => new AdsProjectBehaviour(Preferences));
        World!.Step(Frame);
    }

    public TService Get<TService>() where TService : class => Service.Container!.GetSingle<TService>()!;

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            World!.Step(Frame);
    }

    /// <summary>The journal's lines as (sdk, event, data) with the data's raw JSON text.</summary>
    public List<(string Sdk, string Event, string Data)> Journal() => File.ReadLines(JournalPath).Select(line =>
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        return (root.GetProperty("sdk").GetString()!, root.GetProperty("event").GetString()!, root.GetProperty("data").GetRawText());
    }).ToList();

    public void Dispose()
    {
        Fx.Dispose();
        UserData.Folder = _previousFolder;
        MobileAnalytics.Sdk = _previousMobile;
        AppAnalytics.Sdk = _previousApp;
        AdMediation.Builder = _previousBuilder;
    }
}
