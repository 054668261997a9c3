using Engine.Platform;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>Holds the cheat settings for the level and, in developers' mode only, puts the cheat templates into it.</summary>
/// <remarks>
/// Each cheat template is made as a root of the level, after the input window that the level start made before
/// calling <see cref="InitOnlyEditor"/>, so it is drawn and pressed over the controls. It dies with the level,
/// and the next load makes it anew.
/// </remarks>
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
        if (!Application.DeveloperMode || _settings is null || _factoryService is null)
            return;
        foreach (var cheat in _settings.Cheats)
        {
            if (cheat.Resolve() is not { } template)
            {
                Warning($"No cheat template '{cheat.Name}'", true);
                continue;
            }
            var copy = _factoryService.Instantiate(template);
            _legalCheats.AddRange(copy.GetAllInChildren<ILegalCheats>());
            Debug($"Cheats '{cheat.Name}' added", _settings.Debug);
        }
    }
}
