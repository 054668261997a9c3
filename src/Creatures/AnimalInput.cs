using System.Numerics;

namespace Creatures;

/// <summary>What the player asks of the animal, as the last input calls left it.</summary>
internal sealed class AnimalInput
{
    /// <summary>The stick, x right and y forward, at most 1 long.</summary>
    public Vector2 Move;

    /// <summary>In flight: +1 climbs, -1 dives, 0 holds the height.</summary>
    public float UpDown;

    public bool Sprint;

    /// <summary>Flight is wanted for as long as this is on; touching down clears it.</summary>
    public bool Fly;

    /// <summary>The animal's own clock time of the last jump press, for the jump buffer.</summary>
    public float JumpPressedAt = float.NegativeInfinity;

    public bool JumpBuffered(float now, float buffer) => now - JumpPressedAt <= buffer;

    public void ConsumeJump() => JumpPressedAt = float.NegativeInfinity;
}
