namespace Yorp.Game.Services.Story;

/// <summary>The quests of the story; saved as its number, and its member names are translation keys.</summary>
public enum QuestId
{
    None = 0,
    Q1_CameraTutorial = 1,
    Q2_MoveTutorial = 2,
    Q3_FlyTutorial = 3,
    Q4_JumpTutorial = 4,
    Q5_CatchTutorial = 5,
    Q6_SpitDungTutorial = 6,
    Q7 = 7,
    Q8 = 8,
}
