using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>Holds the cheat settings for the level; the cheats themselves are scene components reached from a developer overlay.</summary>
public sealed class LegalCheatsService : ServiceBase, ILegalCheatsService
{
    private readonly List<ILegalCheats> _legalCheats = new();
    private IFactoryService? _factoryService;
    private IStaticDataService? _data;
    private LegalCheatsSettings? _settings;

    public IReadOnlyList<ILegalCheats> Cheats => _legalCheats;

    public LegalCheatsSettings? Settings => _settings;

    public override void Inject()
    {
        _factoryService = GetService<IFactoryService>();
        _data = GetService<IStaticDataService>();
    }

    public override void Init() => _settings = _data?.LegalCheats;

    public void InitOnlyEditor()
    {
    }
}
