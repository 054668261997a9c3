using System.Numerics;
using Engine.Rendering;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services;

namespace Yorp.Game.Services.Cleanup;

/// <summary>Releases enrolled objects only where the player cannot see it happen: old enough, far enough and out of view.</summary>
/// <remarks>
/// The tests run in that order and each only once the earlier ones pass, so most entries cost an addition per step.
/// Age grows by a fixed 0.02 per physics step rather than by the step's length, so the age limit is a count of steps.
/// Without a main camera nothing is ever out of view and nothing is released; the camera is taken when the
/// service starts, or as soon as one appears.
/// </remarks>
public sealed class CleanupService : ServiceBase, ICleanupService, IFixedTickable
{
    private const float StepAge = 0.02f;

    private IPlayerSpawnerService? _playerSpawner;
    private Player? _player;
    private Camera? _gameCamera;
    private readonly List<CleanupLinker> _linkers = new();
    private readonly float _targetTime;
    private readonly float _targetDistance;

    public CleanupService()
    {
        _targetTime = 15f;
        _targetDistance = 20f;
    }

    public override void Inject() => _playerSpawner = GetService<IPlayerSpawnerService>();

    public override void Init()
    {
        _gameCamera = Camera.Main;
        if (_playerSpawner is not null)
            _ = WaitForPlayer(_playerSpawner);
    }

    public void Activation(ICleanup cleanup, Action? callback)
    {
        foreach (var linker in _linkers)
            if (ReferenceEquals(linker.Cleanup, cleanup))
                return;
        _linkers.Add(new CleanupLinker { Cleanup = cleanup, CallBack = callback });
    }

    public void FixedTick()
    {
        var camera = GameCamera();
        // By index against the live count: a callback may enrol more, and those are aged in this same step.
        for (var i = 0; i < _linkers.Count; i++)
        {
            var linker = _linkers[i];
            linker.Time += StepAge;
            linker.OnTimed = linker.Time > _targetTime;
            if (linker.OnTimed && _player is not null)
            {
                linker.Distance = Vector3.Distance(_player.Transform.Position, linker.Cleanup.CleanupTransform.Position);
                linker.OnDistanced = linker.Distance > _targetDistance;
            }
            if (linker.OnTimed && linker.OnDistanced && camera is not null)
                linker.OnCameraView = !IsVisible(linker.Cleanup, camera);
            _linkers[i] = linker;
            if (!(linker.OnTimed && linker.OnDistanced && linker.OnCameraView))
                continue;
            linker.CallBack?.Invoke();
            _linkers.RemoveAt(i);
            i--;
        }
    }

    public bool IsOutOfSight(ICleanup cleanup) =>
        _player is not null && GameCamera() is { } camera &&
        Vector3.Distance(_player.Transform.Position, cleanup.CleanupTransform.Position) > _targetDistance && !IsVisible(cleanup, camera);

    /// <summary>The level's camera rides on the player, who is made after the services are set up: until a main camera
    /// shows, it is looked for again at each use, or nothing would ever count as out of view.</summary>
    private Camera? GameCamera()
    {
        if (_gameCamera is null || _gameCamera.IsDestroyed)
            _gameCamera = Camera.Main;
        return _gameCamera;
    }

    private static bool IsVisible(ICleanup cleanup, Camera camera)
    {
        if (cleanup.CleanupRenderer is { } renderer)
            return camera.Frustum.Intersects(renderer.Mesh.Bounds.Transformed(renderer.Transform.LocalToWorld));
        var point = camera.WorldToViewportPoint(cleanup.CleanupTransform.Position);
        return point is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };
    }

    // Until the player is known, no entry passes the distance test: it is simply tested again on a later step.
    private async Task WaitForPlayer(IPlayerSpawnerService spawner) => _player = await spawner.GetPlayerAsync();
}
