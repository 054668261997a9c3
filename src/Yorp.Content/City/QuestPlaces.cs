using System.Numerics;

namespace Yorp.Content.City;

/// <summary>Where the tutorial quests happen, laid out so each one leads to the next.</summary>
/// <param name="Landmark">The foot of the tower's side toward the plaza: behind the player at spawn, in clear sight once they turn.</param>
/// <param name="MoveZone">Up the street from the plaza, on the road beside the foot of the jump steps.</param>
/// <param name="MoveBorders">Corners, in order round it, of the way the move tutorial keeps the player on: the plaza and the street to the zone.</param>
/// <param name="FlyZone">On the fly roof, the middle one of the jump steps, across the pavement from the move zone.</param>
/// <param name="JumpSteps">Low roofs rising one jump at a time, lowest first, from the pavement to the catch roof; the fly
/// roof is one of them.</param>
/// <param name="JumpZone">The end of the steps, on the catch roof.</param>
/// <param name="CatchRoof">The roof whose air conditioners are to be dropped off.</param>
/// <param name="MarkedCar">The car to wreck, parked below the catch roof.</param>
public sealed record QuestPlaces(
    Vector3 Landmark,
    Area MoveZone,
    IReadOnlyList<Vector3> MoveBorders,
    Area FlyZone,
    IReadOnlyList<Area> JumpSteps,
    Area JumpZone,
    RoofArea CatchRoof,
    Spot MarkedCar);
