using System.Numerics;

namespace Engine.Physics;

/// <summary>Two colliders in contact or overlap as the world tracks them from step to step.</summary>
/// <remarks>Normals point from <see cref="B"/> toward <see cref="A"/>. Up to four points are kept inline so that
/// tracking allocates nothing.</remarks>
internal struct ContactPair
{
    public ColliderShape A;
    public ColliderShape B;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public long Seen;

    /// <summary>A's velocity minus B's before the step.</summary>
    public Vector3 RelativeVelocity;

    public int Count;
    private ContactPoint _p0, _p1, _p2, _p3;

    public readonly ContactPoint Point(int i) => i switch
    {
        0 => _p0,
        1 => _p1,
        2 => _p2,
        _ => _p3,
    };

    public void Add(ContactPoint p)
    {
        switch (Count)
        {
            case 0: _p0 = p; break;
            case 1: _p1 = p; break;
            case 2: _p2 = p; break;
            case 3: _p3 = p; break;
            default: return;
        }
        Count++;
    }

    public readonly bool Involves(Collider c) => A.Collider == c || B.Collider == c;
}
