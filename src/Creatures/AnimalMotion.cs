namespace Creatures;

/// <summary>The animal's movement as the animator wants it, read once a frame.</summary>
/// <param name="Speed">Horizontal metres a second.</param>
/// <param name="Bank">Lean into a turn in degrees, positive into a right turn.</param>
/// <param name="ActionProgress">How far through <paramref name="Action"/>, 0 to 1.</param>
public readonly record struct AnimalMotion(AnimalStateId State, float Speed, bool Grounded, bool Flying, float Bank,
    float VerticalSpeed, AnimalModeId Action, float ActionProgress);
