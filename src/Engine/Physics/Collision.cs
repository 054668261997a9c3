using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact as one of its two colliders sees it: the other collider, where they touch, and how fast they met.</summary>
/// <remarks>The physics world reuses one instance for every callback, so that contacts cost no garbage.</remarks>
public sealed class Collision
{
    /// <summary>A contact manifold has at most this many points.</summary>
    public const int MaxContacts = 4;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Other { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>This side's velocity minus the other's, as they were before the step pushed them apart.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>How many points are in <see cref="GetContact"/>; none on exit.</summary>
    public int ContactCount { get; private set; }

    /// <summary>The first point's normal, from the other collider toward this one; zero on exit.</summary>
    public Vector3 Normal => ContactCount > 0 ? _contacts[0].Normal : Vector3.Zero;

    public ContactPoint GetContact(int index) => (uint)index < (uint)ContactCount
        ? _contacts[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The contact has {ContactCount} points");

    /// <summary>Fills it for one side of a pair: the normals of <paramref name="pair"/> point toward its first collider.</summary>
    internal void Set(in ContactPair pair, bool firstSide)
    {
        Collider = firstSide ? pair.A.Collider : pair.B.Collider;
        Other = firstSide ? pair.B.Collider : pair.A.Collider;
        RelativeVelocity = firstSide ? pair.RelativeVelocity : -pair.RelativeVelocity;
        ContactCount = pair.Count;
        for (var i = 0; i < pair.Count; i++)
        {
            var p = pair.Point(i);
            _contacts[i] = new ContactPoint(p.Point, firstSide ? p.Normal : -p.Normal);
        }
    }
}
