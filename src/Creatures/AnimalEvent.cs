using System.Numerics;

namespace Creatures;

/// <summary>One thing that happened to the animal, with where it happened.</summary>
/// <param name="Previous">For a state change, the state it left.</param>
/// <param name="Point">For an action, where its release comes from: the mouth for a spit, under the tail for dung.</param>
/// <param name="Direction">For an action, which way its release goes.</param>
public readonly record struct AnimalEvent(AnimalEventKind Kind, AnimalStateId State, AnimalStateId Previous, AnimalModeId Mode,
    Vector3 Point, Vector3 Direction);
