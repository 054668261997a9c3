using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Plays one named clip at a time on its object, with no state machine: a window's show and hide.</summary>
/// <remarks>
/// A clip that does not loop stops at its end and leaves its last pose. Parts are looked up by path the first time
/// each clip plays. It is advanced by the animation system while it plays and is active.
/// </remarks>
public sealed class ClipPlayer : Behaviour, IAnimated
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, Transform?[]> _bindings = new();
    private AnimationClip? _playing;
    private Transform?[] _parts = [];

    public ClipPlayer(params AnimationClip[] clips)
    {
        foreach (var clip in clips)
            Add(clip);
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip that plays.</summary>
    public float Time { get; private set; }

    public bool IsPlaying => _playing is not null;

    public string? PlayingClip => _playing?.Name;

    int IAnimated.Slot { get; set; } = -1;

    public void Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>Starts a clip from its beginning and shows its first pose at once; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Engine.Platform.Log.Warning($"'{Name}' has no clip '{name}' to play");
            return false;
        }
        if (!_bindings.TryGetValue(clip, out var parts))
        {
            parts = Bind(clip);
            _bindings[clip] = parts;
        }
        _playing = clip;
        _parts = parts;
        Time = 0f;
        Apply();
        if (IsActiveAndEnabled && Owner.World is { } world)
            AnimationSystem.Of(world).Add(this);
        return true;
    }

    /// <summary>Stops where it is: the parts keep the pose they have.</summary>
    public void Stop()
    {
        _playing = null;
        if (Owner.World is { } world)
            AnimationSystem.Of(world).Remove(this);
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (_playing is not { } clip)
            return;
        Time += deltaTime * Speed;
        var ended = !clip.IsLooping && Time >= clip.Length;
        if (ended)
            Time = clip.Length;
        Apply();
        if (ended)
            Stop();
    }

    protected override void OnEnable()
    {
        if (_playing is not null && Owner.World is { } world)
            AnimationSystem.Of(world).Add(this);
    }

    protected override void OnDisable()
    {
        if (Owner.World is { } world)
            AnimationSystem.Of(world).Remove(this);
    }

    private void Apply()
    {
        var clip = _playing!;
        var time = clip.LocalTime(Time / clip.Length);
        var curves = clip.CurveArray;
        for (var i = 0; i < curves.Length; i++)
        {
            if (_parts[i] is not { } part)
                continue;
            var value = curves[i].Sample(time);
            switch (curves[i].Channel)
            {
                case PoseChannel.Position:
                    part.LocalPosition = value.AsVector3();
                    break;
                case PoseChannel.Rotation:
                    part.LocalRotation = new Quaternion(value.X, value.Y, value.Z, value.W);
                    break;
                default:
                    part.LocalScale = value.AsVector3();
                    break;
            }
        }
    }

    private Transform?[] Bind(AnimationClip clip)
    {
        var parts = new Transform?[clip.CurveArray.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var path = clip.CurveArray[i].Path;
            parts[i] = (path.Length == 0 ? Owner : Owner.Find(path))?.Transform;
        }
        return parts;
    }
}
