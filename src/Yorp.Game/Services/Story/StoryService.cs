using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Services.Story;

/// <summary>Owns the quest chain: restores the active quest from the save, starts it on each level, moves on when it is done.</summary>
/// <remarks>
/// A project service, so the chain position outlives level reloads; the panel and the quest object belong to the
/// level and are rebuilt by <see cref="Construct"/> at every load.
/// </remarks>
public sealed class StoryService : ServiceBase, IStoryService, ISavedProgress<ProgressData>
{
    private IStaticDataService? _staticData;
    private StorySettings? _settings;
    private ISaveLoadService<ProgressData>? _saveLoad;
    private IUiService? _ui;
    private int _questIndex;
    private IWindow? _questWindow;
    private InstanceQuestMapper? _mapper;
    private IQuest? _quest;

#pragma warning disable CS0067 // Offered to listeners; the chain reports through the panel and analytics instead.
    public event Action<QuestId>? OnQuestAccepted;

    public event Action<QuestId>? OnQuestCompleted;
#pragma warning restore CS0067

    public QuestId ActiveQuest { get; private set; }

    private IReadOnlyList<QuestId> Chain => _settings?.QuestIds ?? (IReadOnlyList<QuestId>)[];

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _ui = GetService<IUiService>();
        _saveLoad = GetService<ISaveLoadService<ProgressData>>();
    }

    public override void Init()
    {
        _settings = _staticData?.Story;
        _mapper = new InstanceQuestMapper();
        GetProgress(_saveLoad?.GetProgressData() ?? default);
    }

    public void Construct()
    {
        _questWindow = _ui?.CreateWindow(WindowId.QuestPanel);
        // The UI service has built the panel once already; this second build is harmless and keeps both paths alike.
        _questWindow?.Construct();
        _quest = _mapper?.GetQuest(ActiveQuest);
        _quest?.Activate();
    }

    public void TryCompleteQuest() => NextQuest();

    public void TryCompleteQuest(QuestId questId)
    {
        if (questId == ActiveQuest)
            NextQuest();
    }

    public void UpdateProgress(ref ProgressData data)
    {
        Debug("UpdateProgress in StoryService", _settings?.Debug ?? false);
        data.Quest.CurrentQuest = ActiveQuest;
    }

    /// <exception cref="InvalidOperationException">There is no chain to restore into: the settings could not be
    /// read or list no quest. The start stops there, in the project's setup, before anything is saved over the
    /// player's progress.</exception>
    private void GetProgress(ProgressData data)
    {
        var chain = _settings?.QuestIds
            ?? throw new InvalidOperationException("StoryService: the quest chain in 'Services/StorySettings' could not be read");
        if (chain.Count == 0)
            throw new InvalidOperationException("StoryService: the quest chain in 'Services/StorySettings' lists no quest");
        _questIndex = 0;
        var saved = data.Quest.CurrentQuest;
        var index = saved == QuestId.None ? 0 : IndexOf(chain, saved);
        if (index < 0)
        {
            // An old or edited save, or a chain cut short, may name a quest that the chain lacks. Stranding the player
            // with no quest would be worse than replaying the tutorials, but the next save writes the first quest
            // over it, so the saved progress is kept aside first.
            var aside = _saveLoad?.KeepAside();
            Warning("Saved quest " + saved + " is not in the chain; " + (aside is null ? "" : "kept the saved progress under '" + aside + "' and ")
                + "starting at " + chain[0], true);
            index = 0;
        }
        _questIndex = index;
        ActiveQuest = chain[index];
    }

    private void NextQuest()
    {
        var chain = Chain;
        if (chain.Count == 0)
            return;
        _questIndex++;
        if (_questIndex >= chain.Count)
        {
            _questIndex = chain.Count - 1;
            return;
        }
        if (_questIndex == chain.Count - 1 && _settings is { FadeInFinalQuest: true } settings)
            _questWindow?.FadeIn(0f, settings.TimeToFadeIn, settings.DelayToFadeIn);
        ActiveQuest = chain[_questIndex];
        _questWindow?.Construct();
        _quest?.Deactivate();
        _quest = _mapper?.GetQuest(ActiveQuest);
        _quest?.Activate();
    }

    private static int IndexOf(IReadOnlyList<QuestId> chain, QuestId id)
    {
        for (var i = 0; i < chain.Count; i++)
            if (chain[i] == id)
                return i;
        return -1;
    }
}
