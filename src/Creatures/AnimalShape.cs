namespace Creatures;

/// <summary>The size of the animal's capsule and what it can climb without jumping.</summary>
/// <param name="Height">Feet to top of the head, caps included.</param>
/// <param name="StepHeight">The highest kerb or stair it walks up.</param>
/// <param name="SlopeLimit">The steepest ramp, in degrees, that it walks up.</param>
public readonly record struct AnimalShape(float Radius = 0.35f, float Height = 1.1f, float StepHeight = 0.3f, float SlopeLimit = 45f)
{
    public AnimalShape() : this(0.35f) { }
}
