using Yorp.Game.Services.Story.Quests;

namespace Yorp.Game.Services.Story;

/// <summary>Makes a fresh quest object for a quest id; ids without a class of their own have none.</summary>
public sealed class InstanceQuestMapper
{
    public IQuest? GetQuest(QuestId id) => id switch
    {
        QuestId.Q1_CameraTutorial => new CameraTutorial(id),
        QuestId.Q2_MoveTutorial => new MoveTutorial(id),
        QuestId.Q3_FlyTutorial => new FlyTutorial(id),
        QuestId.Q4_JumpTutorial => new JumpTutorial(id),
        QuestId.Q5_CatchTutorial => new CatchTutorial(id),
        QuestId.Q6_SpitDungTutorial => new SpitDungTutorial(id),
        QuestId.Q7 => new DefaultTutorial(id),
        _ => null,
    };
}
