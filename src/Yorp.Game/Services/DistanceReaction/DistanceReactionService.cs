/*
 * Turns distances into near and far events by keeping, with each listed target, the change it
 * waits for. Inject must run before Init, which reads the settings once and starts waiting for the
 * player without holding up the caller. Until that wait ends, or once the player's object is no
 * longer alive, FixedTick measures nothing and the entries keep their state.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.DistanceReaction;

/// <summary>Measures every registered target against the player each physics step and reports only the changes.</summary>
/// <remarks>A new target starts as far, so a player already near it hears of it at the next step.</remarks>
public sealed class DistanceReactionService : ServiceBase, IDistanceReactionService, IFixedTickable
{
    private IPlayerSpawnerService? _playerSpawner;
    private IStaticDataService? _staticData;
    private DistanceReactionSettings? _settings;
    private Transform? _player;
    private readonly List<DistanceReactionTargetLinker> _targets = new();

    public event Action<bool, IDistanceReaction>? OnEnableAirPointerVFX;

    public override void Inject()
    {
        _playerSpawner = GetService<IPlayerSpawnerService>();
        _staticData = GetService<IStaticDataService>();
    }

    public override void Init()
    {
        _settings = _staticData?.DistanceReaction;
        _ = GetPlayerTransform();
    }

    public void RegisterTargets(IDistanceReaction target)
    {
        foreach (var linker in _targets)
            if (ReferenceEquals(linker.Target, target))
                return;
        _targets.Add(new DistanceReactionTargetLinker(target, true));
    }

    /// <summary>
    /// Removal raises no event, so a target removed while the player is near gets no closing false.
    /// </summary>
    public void RemoveTargets(IDistanceReaction target)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (!ReferenceEquals(_targets[i].Target, target))
                continue;
            _targets.RemoveAt(i);
            return;
        }
    }

    public void FixedTick() => EnableAirPointerVFX();

    private void EnableAirPointerVFX()
    {
        if (_player is null || !_player.Owner.IsAlive())
            return;
        // Without settings the limit is 0, and as no distance is below 0, no target counts as
        // near.
        var limit = _settings?.DistanceToDisable ?? 0f;
        var from = _player.Position;
        // By index: a listener may register or remove a target while it hears of another.
        for (var i = 0; i < _targets.Count; i++)
        {
            var linker = _targets[i];
            if (linker.Target.Id != TargetId.AirPointerVFX)
                continue;
            var near = Vector3.Distance(linker.Target.Transform.Position, from) < limit;
            // Equal values mean the awaited change has come. With a limit of 5 and WasEnabled
            // true, distance 4 raises true and stores false; later steps at 4 are skipped, until
            // distance 5 raises false.
            if (near != linker.WasEnabled)
                continue;
            // Stored before the event, because a listener that removes a target shifts the indexes
            // and i might then name another entry.
            _targets[i] = linker with { WasEnabled = !near };
            OnEnableAirPointerVFX?.Invoke(near, linker.Target);
        }
    }

    private async Task GetPlayerTransform()
    {
        if (_playerSpawner is null)
            return;
        var player = await _playerSpawner.GetPlayerAsync();
        _player = player.Transform;
    }
}
