using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Game.AssistantVFX;

/// <summary>The catch's tether: a bowed string of glowing beads from the hold point to the grabbed point.</summary>
/// <remarks>
/// The two anchor points stay the arc's own children and only copy their holders' positions each frame. Hung on
/// the held item instead, the end would go with it when the item is destroyed, and the arc with it; this way a
/// vanished holder leaves the end where it last was, and the next catch takes the arc up again. A catch with nothing
/// to hold has no end holder: its end rides on the start, so the string hangs from the mouth rather than reaching
/// to the world's origin across the city. A missing start holder puts the start at the origin. The beads hang from
/// a root object of their own and are placed where the bodies are drawn, between their last two steps, so the
/// string never trails its ends at high frame rates.
/// <para>
/// The spring pulls the grabbed point onto the hold point, so a string between the two alone would shrink to a knot
/// on the item whenever it hangs still. The string may leave its start holder from a point set back from it, in the
/// holder's own axes (the animal's mouth, for a hold point out in front), so that it always shows from the animal
/// to what it holds; the start point itself stays on the holder.
/// </para>
/// </remarks>
public sealed class CatchArcVFX : Behaviour
{
    /// <summary>How far the middle bows upward, as a share of the arc's length.</summary>
    private const float Lift = 0.18f;

    /// <summary>Beads swell and shrink along the string, one wave a second running toward the item.</summary>
    private const float PulseSpeed = 6f;
    private const float PulseDepth = 0.35f;

    private readonly Transform _startPoint;
    private readonly Transform _endPoint;
    private readonly Mesh _beadMesh;
    private readonly Material _beadMaterial;
    private readonly int _beadCount;
    private readonly Vector3 _startOffset;
    private readonly List<Transform> _beads = new();
    private SceneObject? _string;
    private Transform? _startHolder;
    private Transform? _endHolder;
    private bool _shown;

    public CatchArcVFX(Transform startPoint, Transform endPoint, Mesh beadMesh, Material beadMaterial, int beadCount = 14, Vector3 startOffset = default)
    {
        _startOffset = startOffset;
        _startPoint = startPoint;
        _endPoint = endPoint;
        _beadMesh = beadMesh;
        _beadMaterial = beadMaterial;
        _beadCount = beadCount;
    }

    public bool IsShown => _shown && Owner.ActiveSelf;

    public Vector3 Start => _startPoint.Position;

    public Vector3 End => _endPoint.Position;

    /// <summary>The beads' world positions, from the hold point to the item.</summary>
    public IEnumerable<Vector3> Beads => _beads.Select(b => b.Position);

    public void EnableVFX(Transform? startPointHolder, Transform? endPointHolder)
    {
        Owner.SetActive(true);
        _shown = true;
        _startHolder = startPointHolder;
        _endHolder = endPointHolder;
        Follow(_startPoint, _startHolder, reached: true);
        FollowEnd();
        EnsureString().SetActive(true);
        Lay();
    }

    public void DisableVFX()
    {
        _shown = false;
        _startHolder = null;
        _endHolder = null;
        _startPoint.LocalPosition = Vector3.Zero;
        _endPoint.LocalPosition = Vector3.Zero;
        _string?.SetActive(false);
        Owner.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (!_shown)
            return;
        Follow(_startPoint, _startHolder, reached: false);
        FollowEnd();
        Lay();
    }

    protected override void OnDisable() => _string?.SetActive(false);

    protected override void OnDestroy()
    {
        if (_string.IsAlive())
            _string!.World?.Destroy(_string);
    }

    private void FollowEnd()
    {
        if (_endHolder is null)
            _endPoint.Position = _startPoint.Position;
        else
            Follow(_endPoint, _endHolder, reached: true);
    }

    /// <summary>Moves an anchor onto its holder; a holder gone since keeps the anchor where it was.</summary>
    private static void Follow(Transform point, Transform? holder, bool reached)
    {
        if (holder is null)
        {
            if (reached)
                point.Position = Vector3.Zero;
            return;
        }
        if (!holder.Owner.IsDestroyed)
            point.Position = holder.Position;
    }

    private SceneObject EnsureString()
    {
        if (_string.IsAlive())
            return _string!;
        _string = new SceneObject("CatchArcBeads");
        _beads.Clear();
        for (var i = 0; i < _beadCount; i++)
        {
            var bead = new SceneObject("Bead", _string.Transform);
            bead.Add(new MeshRenderer(_beadMesh, _beadMaterial) { CastShadows = false, ReceiveShadows = false });
            _beads.Add(bead.Transform);
        }
        return _string;
    }

    /// <summary>Spreads the beads along a quadratic curve whose middle is lifted, between where the ends are drawn.</summary>
    private void Lay()
    {
        var start = Drawn(_startHolder, _startPoint);
        var from = start;
        if (_startHolder is { Owner.IsDestroyed: false } holder)
            from += holder.TransformDirection(_startOffset);
        var to = _endHolder is null ? start : Drawn(_endHolder, _endPoint);
        var length = Vector3.Distance(from, to);
        var bow = (from + to) / 2 + new Vector3(0, length * Lift, 0);
        var phase = (float)Engine.Timing.Time.Elapsed * PulseSpeed;
        for (var i = 0; i < _beads.Count; i++)
        {
            var t = (i + 1f) / (_beads.Count + 1f);
            var u = 1 - t;
            _beads[i].Position = u * u * from + 2 * u * t * bow + t * t * to;
            var size = 1 + PulseDepth * MathF.Sin(phase - t * MathF.Tau);
            _beads[i].LocalScale = new Vector3(size);
        }
    }

    /// <summary>Where a holder is drawn: blended between its body's last two steps when it rides on one.</summary>
    private static Vector3 Drawn(Transform? holder, Transform point)
    {
        if (holder is null || holder.Owner.IsDestroyed)
            return point.Position;
        if (holder.Owner.GetInParent<Rigidbody>() is not { IsDestroyed: false } body)
            return holder.Position;
        var local = Vector3.Transform(holder.Position - body.Position, Quaternion.Conjugate(body.Rotation));
        return body.InterpolatedPosition + Vector3.Transform(local, body.InterpolatedRotation);
    }
}
