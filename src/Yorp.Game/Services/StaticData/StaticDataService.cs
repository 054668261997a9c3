using Yorp.Game.Services.DistanceReaction;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.Pedestrian;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.Statistics;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.Wanted;
using Zarvo;
using Zarvo.Extensions;
using Zarvo.Services;

namespace Yorp.Game.Services.StaticData;

/// <summary>Loads every game settings asset and id-keyed table once, when constructed, and then only hands them out.</summary>
/// <remarks>
/// It is built while the game's project services are registered, so all game data is in memory before any of
/// them is initialised. Tables are ordered by id; two records of one id in a folder stop the start-up, because
/// serving either one would silently hide the other.
/// </remarks>
public sealed class StaticDataService : ServiceBase, IStaticDataService
{
    private readonly string _uiPath = "Services/UISettings";
    private readonly string _playerSpawnerPath = "Services/PlayerSpawnerSettings";
    private readonly string _questSpawnerPath = "Services/QuestSpawnerSettings";
    private readonly string _dynamicSpawnerPath = "Services/DynamicSpawnerSettings";
    private readonly string _storyPath = "Services/StorySettings";
    private readonly string _inputWrapperPath = "Services/InputWrapperSettings";
    private readonly string _inputKeyboardPath = "Services/InputKeyboardSettings";
    private readonly string _skillsPath = "Services/SkillsSettings";
    private readonly string _pedestrianPath = "Services/PedestrianSettings";
    private readonly string _wantedPath = "Services/WantedSettings";
    private readonly string _statisticsPath = "Services/StatisticsSettings";
    private readonly string _legalCheatsPath = "Services/LegalCheatsSettings";
    private readonly string _distanceReactionPath = "Services/DistanceReactionSettings";
    private readonly string _soundPath = "Services/SoundSettings";
    private readonly string _playersFolder = "Services/PlayerStaticData";
    private readonly string _skillsFolder = "Services/SkillStaticData";
    private readonly string _questsFolder = "Services/QuestStaticData";
    private readonly string _soundsFolder = "Services/SoundStaticData";
    private readonly string _windowsFolder = "Services/WindowStaticData";

    private readonly Dictionary<PlayerId, PlayerStaticData> _players;
    private readonly Dictionary<SkillId, SkillStaticData> _skill;
    private readonly Dictionary<QuestId, QuestStaticData> _quest;
    private readonly Dictionary<SoundId, SoundStaticData> _sounds;
    private readonly Dictionary<WindowId, WindowStaticData> _windows;

    public StaticDataService()
    {
        // The project behaviour has loaded the root settings by now and handed them to the container.
        Zarvo = Service.Container?.Settings;
        UI = _uiPath.LoadResources<UISettings>();
        PlayerSpawner = _playerSpawnerPath.LoadResources<PlayerSpawnerSettings>();
        QuestSpawner = _questSpawnerPath.LoadResources<QuestSpawnerSettings>();
        DynamicSpawner = _dynamicSpawnerPath.LoadResources<DynamicSpawnerSettings>();
        Story = _storyPath.LoadResources<StorySettings>();
        InputWrapper = _inputWrapperPath.LoadResources<InputWrapperSettings>();
        InputKeyboard = _inputKeyboardPath.LoadResources<InputKeyboardSettings>();
        Skills = _skillsPath.LoadResources<SkillsSettings>();
        PedestrianSettings = _pedestrianPath.LoadResources<PedestrianSettings>();
        Wanted = _wantedPath.LoadResources<WantedSettings>();
        Statistics = _statisticsPath.LoadResources<StatisticsSettings>();
        LegalCheats = _legalCheatsPath.LoadResources<LegalCheatsSettings>();
        DistanceReaction = _distanceReactionPath.LoadResources<DistanceReactionSettings>();
        Sound = _soundPath.LoadResources<SoundSettings>();

        _players = LoadTable<PlayerId, PlayerStaticData>(_playersFolder, static d => d.PlayerId);
        _skill = LoadTable<SkillId, SkillStaticData>(_skillsFolder, static d => d.SkillId);
        _quest = LoadTable<QuestId, QuestStaticData>(_questsFolder, static d => d.QuestId);
        _sounds = LoadTable<SoundId, SoundStaticData>(_soundsFolder, static d => d.SoundId);
        _windows = LoadTable<WindowId, WindowStaticData>(_windowsFolder, static d => d.WindowId);
    }

    /// <summary>The types the project's services read from assets as they are built: every framework settings type,
    /// then this service's settings and tables.</summary>
    /// <remarks>Only a warm-up list for <see cref="Engine.Resources.JsonUtility.PrepareContracts"/>: a type missing here is read all the same.</remarks>
    public static IEnumerable<Type> AssetTypes() =>
        typeof(IZarvoSettings).Assembly.GetTypes()
            .Where(static t => t is { IsClass: true, IsAbstract: false } && typeof(IZarvoSettings).IsAssignableFrom(t))
            .Concat(
            [
                typeof(UISettings), typeof(PlayerSpawnerSettings), typeof(QuestSpawnerSettings), typeof(DynamicSpawnerSettings),
                typeof(StorySettings), typeof(InputWrapperSettings), typeof(InputKeyboardSettings), typeof(SkillsSettings),
                typeof(PedestrianSettings), typeof(WantedSettings), typeof(StatisticsSettings), typeof(LegalCheatsSettings),
                typeof(DistanceReactionSettings), typeof(SoundSettings), typeof(PlayerStaticData), typeof(SkillStaticData),
                typeof(SpitShotSkillStaticData), typeof(DungShotSkillStaticData), typeof(CatchSkillStaticData),
                typeof(QuestStaticData), typeof(SoundStaticData), typeof(WindowStaticData),
            ]);

    public ZarvoSettings? Zarvo { get; }

    public AppSettings? App => null;

    public UISettings? UI { get; }

    public PlayerSpawnerSettings? PlayerSpawner { get; }

    public QuestSpawnerSettings? QuestSpawner { get; }

    public DynamicSpawnerSettings? DynamicSpawner { get; }

    public StorySettings? Story { get; }

    public InputWrapperSettings? InputWrapper { get; }

    public InputKeyboardSettings? InputKeyboard { get; }

    public SkillsSettings? Skills { get; }

    public PedestrianSettings? PedestrianSettings { get; }

    public WantedSettings? Wanted { get; }

    public StatisticsSettings? Statistics { get; }

    public LegalCheatsSettings? LegalCheats { get; }

    public DistanceReactionSettings? DistanceReaction { get; }

    public SoundSettings? Sound { get; }

    public IReadOnlyDictionary<PlayerId, PlayerStaticData> Players => _players;

    public IReadOnlyDictionary<SkillId, SkillStaticData> Skill => _skill;

    public IReadOnlyDictionary<QuestId, QuestStaticData> Quest => _quest;

    public IReadOnlyDictionary<SoundId, SoundStaticData> Sounds => _sounds;

    public IReadOnlyDictionary<WindowId, WindowStaticData> Windows => _windows;

    public PlayerStaticData? GetStaticData(PlayerId id) => Find(_players, id);

    public SkillStaticData? GetStaticData(SkillId id) => Find(_skill, id);

    public QuestStaticData? GetStaticData(QuestId id) => Find(_quest, id);

    public SoundStaticData? GetStaticData(SoundId id) => Find(_sounds, id);

    public WindowStaticData? GetStaticData(WindowId id) => Find(_windows, id);

    private TData? Find<TId, TData>(Dictionary<TId, TData> table, TId id)
        where TId : struct, Enum
        where TData : class
    {
        if (table.TryGetValue(id, out var data))
            return data;
        Error($"Not found static data by '{id}'", true);
        return null;
    }

    /// <summary>Every record under the folder, its subclasses included, keyed by its id in ascending order.</summary>
    /// <remarks>The sort is stable, so the order of the files decides which of two equal ids is reported.</remarks>
    private static Dictionary<TId, TData> LoadTable<TId, TData>(string folder, Func<TData, TId> key)
        where TId : struct, Enum
        where TData : class
    {
        var table = new Dictionary<TId, TData>();
        foreach (var data in (folder.LoadResourcesAll<TData>() ?? []).OrderBy(key))
            if (!table.TryAdd(key(data), data))
                throw new InvalidOperationException(
                    $"Two {typeof(TData).Name} records under '{folder}' share the id '{key(data)}'");
        return table;
    }
}
