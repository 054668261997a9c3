using Zarvo.Extensions;

namespace Quarn.PedestrianSystem;

/// <summary>A circle on the ground, given by its centre and radius.</summary>
[Serializable]
public struct Area
{
    public Vector3Data Center;
    public float Radius;
}
