using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Yorp.Game.Interactive;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services.CoroutineRunner;

namespace Yorp.Game.Services.Skills;

/// <summary>Knows what the catch could take: counts the grab items in the player's reach for the catch button, and keeps choosing an item and its nearest grab point.</summary>
/// <remarks>
/// Each item that comes into reach gets a search routine that, every 0.2 s, makes it and its point nearest the
/// hold point the choice; so the first choice comes 0.2 s after the item arrives. An item that leaves stops its
/// search and is no longer the choice. While the catch is in use the button is left alone and only the count moves.
/// A search whose item or player has gone, with the level or before it, ends quietly.
/// </remarks>
public sealed class CatchPreActivatorSkill : SkillPreActivatorBase
{
    private const float SearchStep = 0.2f;

    private readonly IPlayerSpawnerService? _spawnerService;
    private readonly IInputWrapperService? _inputWrapperService;
    private readonly ICoroutineRunnerService? _coroutineRunner;
    private ContactDetector? _contactDetector;
    private Transform? _player;
    private Transform? _holdPoint;
    private int _callCountShowCatchSkillButton;
    private bool _onCatchSkillActive;
    private readonly Dictionary<GrabItem, Routine> _routines = new(ReferenceEqualityComparer.Instance);
    private readonly Action<bool, GrabItem> _showCatchSkillButton;
    private readonly Action<bool, GrabItem> _handleGrabItemDetection;
    private readonly Action<SkillId> _skillActivated;
    private readonly Action<SkillId> _skillDeactivated;

    public CatchPreActivatorSkill(SkillId skillId)
        : base(skillId)
    {
        _spawnerService = GetService<IPlayerSpawnerService>();
        _inputWrapperService = GetService<IInputWrapperService>();
        _coroutineRunner = GetService<ICoroutineRunnerService>();
        _showCatchSkillButton = ShowCatchSkillButton;
        _handleGrabItemDetection = HandleGrabItemDetection;
        _skillActivated = SkillActivated;
        _skillDeactivated = SkillDeactivated;
    }

    public GrabItem? GrabItem { get; private set; }

    public Transform? GrabPoint { get; private set; }

    /// <summary>How many grab items are in reach.</summary>
    public int InReach => _callCountShowCatchSkillButton;

    /// <summary>Puts the catch button back to what is in reach after something showed or hid every control at once.</summary>
    /// <remarks>While the catch is in use the button is left as it is, as any change of reach leaves it then.</remarks>
    public void ShowButtonForReach()
    {
        if (!_onCatchSkillActive)
            _inputWrapperService?.InvokeShowCatch(_callCountShowCatchSkillButton > 0);
    }

    public override void Initialize()
    {
        if (_spawnerService is not null)
            _ = GetDependencies(_spawnerService);
    }

    public override void Destroy() => Unsubscribe();

    private async Task GetDependencies(IPlayerSpawnerService spawner)
    {
        var player = await spawner.GetPlayerAsync();
        _player = player.Transform;
        _contactDetector = player.ContactDetector;
        _holdPoint = player.CatchRoot;
        Subscribe();
    }

    private void Subscribe()
    {
        if (_contactDetector is not null)
        {
            _contactDetector.OnGrabItemDetection += _showCatchSkillButton;
            _contactDetector.OnGrabItemDetection += _handleGrabItemDetection;
        }
        if (SkillsService is null)
            return;
        SkillsService.OnSkillActivated += _skillActivated;
        SkillsService.OnSkillDeactivated += _skillDeactivated;
    }

    private void Unsubscribe()
    {
        if (_contactDetector is not null)
        {
            _contactDetector.OnGrabItemDetection -= _showCatchSkillButton;
            _contactDetector.OnGrabItemDetection -= _handleGrabItemDetection;
        }
        if (SkillsService is null)
            return;
        SkillsService.OnSkillActivated -= _skillActivated;
        SkillsService.OnSkillDeactivated -= _skillDeactivated;
    }

    private void ShowCatchSkillButton(bool entered, GrabItem item)
    {
        _callCountShowCatchSkillButton = entered ? _callCountShowCatchSkillButton + 1 : Math.Max(0, _callCountShowCatchSkillButton - 1);
        if (_onCatchSkillActive)
            return;
        if (_callCountShowCatchSkillButton == 1)
            _inputWrapperService?.InvokeShowCatch(true);
        else if (_callCountShowCatchSkillButton == 0)
            _inputWrapperService?.InvokeShowCatch(false);
    }

    private void HandleGrabItemDetection(bool entered, GrabItem item)
    {
        if (_coroutineRunner is null)
            return;
        if (!entered)
        {
            Forget(item);
            return;
        }
        if (_routines.TryGetValue(item, out var running))
            _coroutineRunner.StopCoroutine(running);
        _routines[item] = _coroutineRunner.StartCoroutine(FindNearestGrabPoint(item));
    }

    /// <summary>An item out of reach is no choice any more, whether the catch is in use or not.</summary>
    /// <remarks>
    /// The search follows the reach while something is held too. Left to search on after leaving during a hold, an
    /// item went on naming itself wherever it had got to, and the next press pulled it back from metres away while
    /// the button stood for another item in reach; one that came into reach during a hold could not be chosen after it.
    /// </remarks>
    private void Forget(GrabItem item)
    {
        item.ShowCapturePointVFX(false, null);
        if (_routines.TryGetValue(item, out var running))
            _coroutineRunner?.StopCoroutine(running);
        if (!ReferenceEquals(GrabItem, item))
            return;
        GrabItem = null;
        GrabPoint = null;
    }

    private IEnumerator FindNearestGrabPoint(GrabItem item)
    {
        while (true)
        {
            yield return Wait.Seconds(SearchStep);
            if (item.IsDestroyed || _holdPoint is not { Owner.IsDestroyed: false } hold)
                yield break;
            GrabItem = item;
            GrabPoint = item.GetNearestGrabPoint(hold.Position);
        }
    }

    private void SkillActivated(SkillId id)
    {
        if (id == SkillId.Catch)
            _onCatchSkillActive = true;
    }

    private void SkillDeactivated(SkillId id)
    {
        if (id == SkillId.Catch)
            _onCatchSkillActive = false;
    }
}
