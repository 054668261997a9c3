using System.Numerics;

namespace Yorp.Content.City;

/// <summary>A building's roof: the whole top, the clear part to land on, and where air conditioners may stand.</summary>
/// <param name="Top">The top face of the building's collider.</param>
/// <param name="Clear">Inside the parapet and away from the vents and tanks.</param>
public sealed record RoofArea(string Building, Area Top, Area Clear, IReadOnlyList<Vector3> AirConditioners)
{
    public float Height => Top.Height;
}
