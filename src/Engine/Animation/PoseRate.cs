using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>How often, in frames, the pose of a figure that is only looked at is worth writing, by where it stands to
/// the main camera: every frame close by, about thirty times a second further off, about fifteen far off or out of view.</summary>
/// <remarks>
/// <para>Worked out once a frame from the camera as the last frame left it. The rates are in seconds of play and turned
/// into whole frames of the frame being stepped, so that a figure far off is posed as often at thirty frames a second as
/// at sixty, and never more often than every frame. Only the written pose thins out: what a figure's animator plays, and
/// the events it raises, move on every frame, so the game goes the same however often a pose is written.</para>
/// <para>Close by is every figure within <see cref="NearDistance"/> of the camera, in view or not: the camera orbits the
/// animal at a few metres and can swing round it within a frame or two, and the people about the animal are the ones
/// looked at. Further off, the view is the camera's frustum grown by <see cref="ViewMargin"/>, which takes in the short
/// shadow a figure casts into it and a frame's turn of the camera.</para>
/// </remarks>
internal readonly struct PoseRate
{
    /// <summary>Within this of the camera, in metres, a figure is posed every frame.</summary>
    public const float NearDistance = 12f;

    /// <summary>Between <see cref="NearDistance"/> and this, in view, a figure is posed every <see cref="MidPeriod"/>.</summary>
    public const float FarDistance = 30f;

    public const float MidPeriod = 1f / 30f;

    public const float FarPeriod = 1f / 15f;

    /// <summary>Out of view a pose only has to be about right for the frame that swings the figure into it.</summary>
    public const float OutOfViewPeriod = 1f / 4f;

    /// <summary>The figure's middle above its feet and the radius about it that it fills, in metres.</summary>
    private const float Middle = 1f;

    private const float Reach = 1.2f;

    /// <summary>How far outside the frustum, in metres, a figure still counts as in view.</summary>
    public const float ViewMargin = 3f;

    private readonly bool _hasCamera;
    private readonly Vector3 _eye;
    private readonly Plane _left, _right, _bottom, _top, _near;
    private readonly int _mid, _far, _outOfView;

    private PoseRate(Camera camera, float deltaTime)
    {
        _hasCamera = true;
        _eye = camera.Transform.Position;
        var frustum = camera.Frustum;
        (_left, _right, _bottom, _top, _near) = (frustum[0], frustum[1], frustum[2], frustum[3], frustum[4]);
        _mid = Frames(MidPeriod, deltaTime);
        _far = Frames(FarPeriod, deltaTime);
        _outOfView = Frames(OutOfViewPeriod, deltaTime);
    }

    /// <summary>The rates of this frame in <paramref name="world"/>: every frame for all when it has no main camera.</summary>
    public static PoseRate Of(World world, float deltaTime) =>
        Camera.MainOf(world) is { } camera ? new PoseRate(camera, deltaTime) : default;

    /// <summary>Every how many frames a figure standing at <paramref name="feet"/> is posed.</summary>
    public int Every(Vector3 feet)
    {
        if (!_hasCamera)
            return 1;
        var middle = feet + new Vector3(0, Middle, 0);
        var distanceSquared = Vector3.DistanceSquared(middle, _eye);
        if (distanceSquared < NearDistance * NearDistance)
            return 1;
        if (!InView(middle))
            return _outOfView;
        return distanceSquared < FarDistance * FarDistance ? _mid : _far;
    }

    private bool InView(Vector3 middle)
    {
        const float outside = -(Reach + ViewMargin);
        return Plane.DotCoordinate(_left, middle) > outside && Plane.DotCoordinate(_right, middle) > outside &&
               Plane.DotCoordinate(_bottom, middle) > outside && Plane.DotCoordinate(_top, middle) > outside &&
               Plane.DotCoordinate(_near, middle) > outside;
    }

    /// <summary>The whole frames of <paramref name="deltaTime"/> that fit in <paramref name="period"/>, at least one.</summary>
    private static int Frames(float period, float deltaTime) =>
        deltaTime > 0f ? Math.Max(1, (int)(period / deltaTime + 0.01f)) : 1;
}
