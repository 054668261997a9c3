using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.ScenePropsFinder;
using Yorp.Game.Services.Targets;

namespace Yorp.Game.Services.Story.Props;

/// <summary>A spot to look at: the quest completes when it comes into the middle of the screen with nothing in between.</summary>
/// <remarks>
/// Only the moment it comes into view counts, so a player who keeps looking at it completes the quest once. The
/// ray must strike a collider on this very object; anything in front of it, or a child's collider, hides it. The
/// animal itself does not: the camera looks at its head, so whatever lies in the middle of the screen lies behind it.
/// </remarks>
public sealed class VisibleFinder(QuestId questId, float screenAreaSize = 0.3f) : BaseQuestProps(questId)
{
    private readonly float _screenAreaSize = screenAreaSize;
    private IStoryService? _storyService;
    private IScenePropsFinderService? _sceneProps;
    private ITargetsService? _targets;
    private Camera? _gameCamera;
    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private bool _wasInArea;
    private float _min;
    private float _max;

    protected override void OnCreate()
    {
        _storyService = GetService<IStoryService>();
        _min = 0.5f - _screenAreaSize / 2;
        _max = 0.5f + _screenAreaSize / 2;
    }

    protected override void OnStart()
    {
        _sceneProps = GetService<IScenePropsFinderService>();
        _targets = GetService<ITargetsService>();
        _sceneProps?.RegisterProps(this);
        Enabled = false;
    }

    public override void Activate()
    {
        Enabled = true;
        _targets?.SetTarget(Transform);
    }

    public override void Deactivate() => Enabled = false;

    protected override void OnFixedUpdate()
    {
        // The player and its camera come after the level's objects start, so the camera is looked up late.
        _gameCamera ??= Camera.MainOf(Owner.World);
        if (_gameCamera is null)
            return;
        var v = _gameCamera.WorldToViewportPoint(Transform.Position);
        if (v.Z <= 0f)
        {
            _wasInArea = false;
            return;
        }
        var inside = v.X > _min && v.X < _max && v.Y > _min && v.Y < _max && IsVisibleByRaycast();
        if (inside == _wasInArea)
            return;
        _wasInArea = inside;
        if (inside)
            _storyService?.TryCompleteQuest(QuestId);
    }

    private bool IsVisibleByRaycast()
    {
        if (_gameCamera is null || Owner.World is not { } world)
            return false;
        var from = _gameCamera.Transform.Position;
        var to = Transform.Position - from;
        var distance = to.Length();
        if (distance <= 0f)
            return false;
        var count = PhysicsWorld.Of(world).RaycastAll(from, Vector3.Normalize(to), _hits, distance);
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (collider.Owner.GetInParent<Player>() is null)
                return collider.Transform == Transform;
        }
        return false;
    }
}
