using System.Numerics;

namespace Yorp.Game.Services.Wanted;

/// <summary>The pedestrians the wanted service tells of the pursuit stage: each one's index and where it stands.</summary>
/// <remarks>Read by position in the list, so that a step walks the crowd without allocating.</remarks>
public interface IPedestrianRoster
{
    int Count { get; }

    /// <summary>The pedestrian index of the <paramref name="slot"/>th pedestrian, as its behaviours know it.</summary>
    int IndexAt(int slot);

    Vector3 PositionAt(int slot);
}
