namespace Creatures;

/// <summary>What happened to the animal.</summary>
public enum AnimalEventKind
{
    /// <summary>It moved from one state to another.</summary>
    StateChanged,

    /// <summary>An action began to play.</summary>
    ActionStarted,

    /// <summary>The moment of an action: the spit leaves the mouth, the dung drops, the jaws close.</summary>
    ActionReleased,

    ActionEnded,
}
