using Yorp.Game.Services.Story;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.QuestSpawner;

/// <summary>A place in the level where a quest's spawned prop goes; the prop becomes its child.</summary>
public sealed class QuestSpawnerPoint(QuestId questId) : MonoZarvo
{
    public QuestId QuestId { get; } = questId;
}
