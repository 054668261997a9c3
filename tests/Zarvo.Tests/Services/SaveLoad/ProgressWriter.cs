using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Story;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Zarvo.Tests.Services.SaveLoad;

public interface IProgressWriterService : IProjectService;

/// <summary>A game service that owns two parts of the record: it reads them at start and writes them at each save.</summary>
public sealed class ProgressWriter : ServiceBase, IProgressWriterService, ISavedProgress<ProgressData>
{
    public ProgressData Loaded { get; private set; }

    public long PlayTime { get; set; }

    public QuestId Quest { get; set; }

    public int Updates { get; private set; }

    public Exception? Failure { get; set; }

    public override void Init() => Loaded = GetService<ISaveLoadService<ProgressData>>()!.GetProgressData();

    public void UpdateProgress(ref ProgressData data)
    {
        Updates++;
        if (Failure is not null)
            throw Failure;
        data.PlayTimeSec = PlayTime;
        data.Quest.CurrentQuest = Quest;
    }
}
