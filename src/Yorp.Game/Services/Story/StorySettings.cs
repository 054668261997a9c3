namespace Yorp.Game.Services.Story;

/// <summary>Settings of the story: the quest chain and the quest panel's fade when the last quest starts.</summary>
public sealed class StorySettings
{
    public bool Debug;

    /// <summary>The chain in order; it must hold at least one quest.</summary>
    public List<QuestId> QuestIds = new();

    public bool FadeInFinalQuest;

    /// <summary>Seconds the fade lasts.</summary>
    public float TimeToFadeIn;

    /// <summary>Seconds before the fade begins.</summary>
    public float DelayToFadeIn;
}
