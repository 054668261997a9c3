using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Targets;
using Zarvo.Infrastructure;
using Zarvo.Services.Localization;

namespace Yorp.Game;

/// <summary>The compass's logic: turns the heading pointer and the target ring relative to where the camera looks.</summary>
/// <remarks>
/// Angles are about world up, positive to the right in the left-handed frame, and a dial turns by the negative
/// angle so that "right" reads clockwise on screen. The icon inside the ring turns back by the same angle and so
/// stays upright. An optional label shows how far the target is. With no target left the images fade out and the ring hides, but the old target is kept, so the
/// heading pointer goes on turning while that object lives.
/// </remarks>
public sealed class Navigation : MonoZarvo
{
    private const float FadeSeconds = 1f;
    private const float FlatEpsilon = 1e-5f;
    private const float Degrees = 57.29578f;

    private IPlayerSpawnerService? _playerSpawner;
    private ITargetsService? _targetsService;
    private readonly Transform? _playerPointer;
    private readonly Transform? _targetRot;
    private readonly Transform? _targetPointer;
    // Images, drawn icons and labels alike: whatever the compass shows fades together.
    private readonly List<Component> _drawIcon;
    // What each part shows at full view: a see-through dial face must come back see-through, not solid.
    private readonly float[] _shownAlpha;
    private Transform? _player;
    private Transform? _target;
    private bool _onFaded;
    private Camera? _mainCamera;
    private readonly Label? _distance;
    private ILocalizationService? _localization;
    private int _shownMeters = -1;

    public Navigation(Transform? playerPointer, Transform? targetRot, Transform? targetPointer, IEnumerable<Component>? drawIcon = null,
        Label? distance = null)
    {
        _distance = distance;
        _playerPointer = playerPointer;
        _targetRot = targetRot;
        _targetPointer = targetPointer;
        _drawIcon = drawIcon?.Where(c => c is Image or Icon or Label).ToList() ?? new List<Component>();
        _shownAlpha = [.. _drawIcon.Select(AlphaOf)];
    }

    protected override void OnCreate()
    {
        _targetsService = GetService<ITargetsService>();
        if (_distance is not null)
            _localization = GetService<ILocalizationService>();
    }

    protected override void OnEnable()
    {
        if (_targetsService is not null)
            _targetsService.OnTargetsChange += NewTarget;
    }

    protected override void OnDisable()
    {
        if (_targetsService is not null)
            _targetsService.OnTargetsChange -= NewTarget;
    }

    protected override void OnStart()
    {
        _playerSpawner = GetService<IPlayerSpawnerService>();
        _mainCamera = Camera.MainOf(Owner.World);
        _ = WaitForPlayer();
    }

    protected override void OnFixedUpdate()
    {
        if (!IsAlive(_player) || !IsAlive(_target))
            return;
        var camera = Flatten(CameraForward());
        var heading = SignedAngle(camera, Flatten(_player!.Forward));
        SetZ(_playerPointer, -heading);
        var bearing = SignedAngle(camera, Flatten(_target!.Position - _player.Position));
        SetZ(_targetRot, -bearing);
        SetZ(_targetPointer, bearing);
        ShowDistance(Vector3.Distance(_target.Position, _player.Position));
    }

    /// <summary>(x, 0, z) made unit length; the zero vector when it is too short to have a direction.</summary>
    public static Vector3 Flatten(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        var length = flat.Length();
        return length > FlatEpsilon ? flat / length : Vector3.Zero;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about world up; positive turning right.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        var d = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (d < 1e-15f)
            return 0f;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / d, -1f, 1f)) * Degrees;
        return Vector3.Dot(Vector3.UnitY, Vector3.Cross(from, to)) >= 0f ? angle : -angle;
    }

    private async Task WaitForPlayer()
    {
        if (_playerSpawner is null)
            return;
        var player = await _playerSpawner.GetPlayerAsync();
        if (IsDestroyed)
            return;
        _player = player.Transform;
        NewTarget();
    }

    private void NewTarget()
    {
        var nearest = _targetsService?.GetNearestTargets(_player);
        if (nearest is null)
        {
            Fade(true);
            _targetRot?.Owner.SetActive(false);
            return;
        }
        if (_onFaded)
            Fade(false);
        _target = nearest;
        _targetRot?.Owner.SetActive(true);
    }

    private void Fade(bool fadeOut)
    {
        for (var i = 0; i < _drawIcon.Count; i++)
        {
            var shown = _drawIcon[i];
            var alpha = fadeOut ? 0f : _shownAlpha[i];
            // A fade still running toward the other end would fight the new one.
            Tweens.Kill(shown);
            Tweens.To(() => AlphaOf(shown), a => SetAlpha(shown, a), alpha, FadeSeconds).BindTo(shown);
        }
        _onFaded = fadeOut;
    }

    /// <summary>Whole metres, and the text is rewritten only when that number changes.</summary>
    private void ShowDistance(float metres)
    {
        var rounded = (int)MathF.Round(metres);
        if (_distance is null || rounded == _shownMeters)
            return;
        _shownMeters = rounded;
        _distance.Text = _localization?.GetTranslation("CompassDistance", rounded) ?? rounded + " m";
    }

    private static float AlphaOf(Component shown) => shown switch
    {
        Image image => image.Color.W,
        Icon icon => icon.Color.W,
        _ => ((Label)shown).Color.W,
    };

    private static void SetAlpha(Component shown, float alpha)
    {
        if (shown is Image image)
            image.Color = image.Color with { W = alpha };
        else if (shown is Icon icon)
            icon.Color = icon.Color with { W = alpha };
        else if (shown is Label label)
            label.Color = label.Color with { W = alpha };
    }

    /// <summary>Where the view looks. The camera that follows the animal hangs under it and is set only once a
    /// frame, after the physics steps, so between steps its transform turns with the animal; its own yaw does not.</summary>
    private Vector3 CameraForward()
    {
        if (!_mainCamera.IsAlive())
            return Vector3.UnitZ;
        if (_mainCamera!.Get<Creatures.Camera.OrbitCamera>() is { } orbit)
        {
            var yaw = orbit.Yaw / Degrees;
            return new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        }
        return _mainCamera.Transform.Forward;
    }

    private static bool IsAlive(Transform? t) => t is not null && !t.Owner.IsDestroyed;

    private static void SetZ(Transform? t, float degrees)
    {
        if (t is not null)
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees / Degrees);
    }
}
