using Engine.Platform;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Runs a controller's layered state machines on its object: parameters in, blended poses of the parts out.</summary>
/// <remarks>
/// Each frame, per layer: time moves on, clip events passed are raised, a finished fade completes, and the first
/// transition whose conditions and exit time hold fires, consuming the triggers it tested. Any-state transitions
/// are tried first and may cut into a fade (which is then finished at once). A new fade starts from the pure pose
/// of its source. Parts are found by path the first time the animator runs, and their poses then are the rest
/// pose. Off screen it keeps time and raises events but writes no poses. One that may thin its pose out writes it
/// less often far from the camera (see <see cref="PoseRate"/>), and always at once after it wakes or jumps to a state.
/// </remarks>
public sealed class Animator : Behaviour, IAnimated
{
    private readonly float[] _values;
    private readonly LayerPlayback[] _layers;
    private readonly List<IAnimationEventHandler> _handlers = new();
    private PoseMixer? _mixer;

    /// <summary>Set when the pose written last may be far from the present one: the animator wakes, jumps to a state or
    /// comes back on screen.</summary>
    private bool _poseOwed = true;

    private bool _isOffScreen;

    public Animator(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.Seal();
        Controller = controller;
        var parameters = controller.ParameterArray;
        _values = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            _values[i] = parameters[i].DefaultValue;
        _layers = new LayerPlayback[controller.LayerArray.Length];
        for (var i = 0; i < _layers.Length; i++)
            _layers[i] = new LayerPlayback(controller.LayerArray[i]);
    }

    public AnimatorController Controller { get; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Set when nothing of the object is seen: time still passes, poses are not written.</summary>
    public bool IsOffScreen
    {
        get => _isOffScreen;
        set
        {
            _poseOwed |= _isOffScreen && !value;
            _isOffScreen = value;
        }
    }

    /// <summary>Lets the animation system write the pose less often while the object is far from the main camera or
    /// out of its view: for a figure that is only looked at, whose parts nothing in the game reads.</summary>
    public bool ThinsPoseWhenFar { get; set; }

    int IAnimated.Slot { get; set; } = -1;

    int IAnimated.Stagger { get; set; } = -1;

    public void SetFloat(string name, float value) => Set(ParameterHash.Of(name), value, AnimatorParameterType.Float, name);

    public void SetFloat(int hash, float value) => Set(hash, value, AnimatorParameterType.Float, null);

    public void SetInteger(string name, int value) => Set(ParameterHash.Of(name), value, AnimatorParameterType.Int, name);

    public void SetInteger(int hash, int value) => Set(hash, value, AnimatorParameterType.Int, null);

    public void SetBool(string name, bool value) => Set(ParameterHash.Of(name), value ? 1f : 0f, AnimatorParameterType.Bool, name);

    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f, AnimatorParameterType.Bool, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => Set(ParameterHash.Of(name), 1f, AnimatorParameterType.Trigger, name);

    public void SetTrigger(int hash) => Set(hash, 1f, AnimatorParameterType.Trigger, null);

    public void ResetTrigger(string name) => Set(ParameterHash.Of(name), 0f, AnimatorParameterType.Trigger, name);

    public void ResetTrigger(int hash) => Set(hash, 0f, AnimatorParameterType.Trigger, null);

    public float GetFloat(string name) => Get(ParameterHash.Of(name), AnimatorParameterType.Float, name);

    public float GetFloat(int hash) => Get(hash, AnimatorParameterType.Float, null);

    public bool GetBool(string name) => Get(ParameterHash.Of(name), AnimatorParameterType.Bool, name) != 0f;

    public bool GetBool(int hash) => Get(hash, AnimatorParameterType.Bool, null) != 0f;

    /// <summary>Whether a trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string name) => Get(ParameterHash.Of(name), AnimatorParameterType.Trigger, name) != 0f;

    /// <summary>Sets how much a layer above the base counts, 0 to 1; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer == 0)
            return;
        LayerAt(layer).Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    /// <summary>Switches a layer to a state at once, cutting off any fade.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(ParameterHash.Of(stateName), layer, normalizedTime);

    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        if (StateIn(layer, stateHash) is { } state)
        {
            LayerAt(layer).Jump(state, normalizedTime);
            _poseOwed = true;
        }
    }

    public AnimatorStateInfo GetCurrentState(int layer)
    {
        var playback = LayerAt(layer);
        return Info(playback.Current, playback.Time);
    }

    /// <summary>The state being faded in; the default (no state) outside a transition.</summary>
    public AnimatorStateInfo GetNextState(int layer)
    {
        var playback = LayerAt(layer);
        return playback.Next is { } next ? Info(next, playback.NextTime) : default;
    }

    public bool IsInTransition(int layer) => LayerAt(layer).Next is not null;

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds; the animation system calls this each frame.</summary>
    void IAnimated.Advance(float deltaTime, in PoseRate rate, long frame)
    {
        var dt = deltaTime * Speed;
        for (var i = 0; i < _layers.Length; i++)
            AdvanceLayer(_layers[i], dt);
        if (IsOffScreen)
            return;
        if (ThinsPoseWhenFar && !_poseOwed && frame % rate.Every(Transform.Position) != 0)
            return;
        WritePose();
    }

    protected override void OnEnable()
    {
        _poseOwed = true;
        if (Owner.World is { } world)
            AnimationSystem.Of(world).Add(this);
    }

    protected override void OnDisable()
    {
        if (Owner.World is { } world)
            AnimationSystem.Of(world).Remove(this);
    }

    private void AdvanceLayer(LayerPlayback playback, float dt)
    {
        var before = playback.Time;
        playback.Time += dt / LengthOf(playback.Current);
        RaiseEvents(playback.Current, before, playback.Time);
        if (playback.Next is { } next)
        {
            var nextBefore = playback.NextTime;
            playback.NextTime += dt / LengthOf(next);
            RaiseEvents(next, nextBefore, playback.NextTime);
            playback.FadeElapsed += dt;
            if (playback.FadeElapsed >= playback.FadeDuration)
                playback.Jump(next, playback.NextTime);
        }
        if (playback.Next is null)
            TryTransitions(playback, before);
        else
            TryAnyState(playback, playback.Next, playback.NextTime, playback.NextTime);
    }

    private void TryTransitions(LayerPlayback playback, float before)
    {
        if (TryAnyState(playback, playback.Current, before, playback.Time))
            return;
        var transitions = playback.Current.TransitionArray;
        for (var i = 0; i < transitions.Length; i++)
            if (Passes(transitions[i], playback.Current, before, playback.Time))
            {
                Fire(playback, transitions[i]);
                return;
            }
    }

    private bool TryAnyState(LayerPlayback playback, AnimatorState from, float before, float now)
    {
        var transitions = playback.Layer.AnyStateArray;
        for (var i = 0; i < transitions.Length; i++)
        {
            var transition = transitions[i];
            if (transition.Destination == playback.Heading && !transition.CanTransitionToSelf)
                continue;
            if (Passes(transition, from, before, now))
            {
                Fire(playback, transition);
                return true;
            }
        }
        return false;
    }

    private bool Passes(AnimatorTransition transition, AnimatorState from, float before, float now)
    {
        if (transition.EffectiveExitTime is { } exit && !PassedExitTime(from, exit, before, now))
            return false;
        var conditions = transition.ConditionArray;
        var parameters = transition.ParameterIndices;
        for (var i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(_values[parameters[i]]))
                return false;
        return true;
    }

    /// <summary>A looping state passes its exit time once a play (each time it goes by); another stays past it.</summary>
    private static bool PassedExitTime(AnimatorState from, float exit, float before, float now) =>
        IsLooping(from) ? Crossed(before, now, exit) : now >= exit;

    private void Fire(LayerPlayback playback, AnimatorTransition transition)
    {
        var parameters = transition.ParameterIndices;
        for (var i = 0; i < parameters.Length; i++)
            if (Controller.ParameterArray[parameters[i]].Type == AnimatorParameterType.Trigger)
                _values[parameters[i]] = 0f;
        playback.FadeTo(transition.Destination, transition.Duration);
    }

    private void WritePose()
    {
        _poseOwed = false;
        _mixer ??= new PoseMixer(Owner, Controller);
        _mixer.BeginFrame();
        for (var i = 0; i < _layers.Length; i++)
        {
            var playback = _layers[i];
            if (playback.Weight <= 0f)
                continue;
            _mixer.BeginLayer();
            var fade = playback.FadeBlend;
            SampleState(playback.Current, playback.Time, 1f - fade, playback.Layer.PartCovered);
            if (playback.Next is { } next)
                SampleState(next, playback.NextTime, fade, playback.Layer.PartCovered);
            _mixer.EndLayer(playback.Layer.Blending, playback.Weight);
        }
        _mixer.Write();
    }

    private void SampleState(AnimatorState state, float normalizedTime, float weight, bool[] covered)
    {
        Blend(state, out var a, out var b, out var t);
        _mixer!.Sample(state, a, normalizedTime, weight * (1f - t), covered);
        if (b != a)
            _mixer.Sample(state, b, normalizedTime, weight * t, covered);
    }

    /// <summary>The two clips of a state that share its weight, and the share of the second.</summary>
    private void Blend(AnimatorState state, out int a, out int b, out float t)
    {
        var thresholds = state.Thresholds;
        var last = thresholds.Length - 1;
        a = b = 0;
        t = 0f;
        if (last == 0)
            return;
        var value = _values[state.TreeParameterIndex];
        if (value <= thresholds[0])
            return;
        if (value >= thresholds[last])
        {
            a = b = last;
            return;
        }
        a = 0;
        while (thresholds[a + 1] <= value)
            a++;
        b = a + 1;
        t = (value - thresholds[a]) / (thresholds[b] - thresholds[a]);
    }

    private float LengthOf(AnimatorState state)
    {
        Blend(state, out var a, out var b, out var t);
        var clips = state.Clips;
        return clips[a].Length + (clips[b].Length - clips[a].Length) * t;
    }

    private static bool IsLooping(AnimatorState state) => state.Clips[0].IsLooping;

    /// <summary>Whether time went from <paramref name="before"/> up to <paramref name="now"/> over a point, or
    /// over the same point of a later play: [before, now) holds point + k for some whole k from 0.</summary>
    private static bool Crossed(float before, float now, float point)
    {
        var first = Math.Max(0f, MathF.Ceiling(before - point));
        return point + first < now;
    }

    /// <summary>Raises the events of the clip that carries most weight, each at most once per frame.</summary>
    private void RaiseEvents(AnimatorState state, float before, float now)
    {
        if (!(now > before) || !state.HasEvents)
            return;
        Blend(state, out var a, out var b, out var t);
        var clip = state.Clips[t < 0.5f ? a : b];
        var events = clip.EventArray;
        for (var i = 0; i < events.Length; i++)
        {
            var point = events[i].Time / clip.Length;
            var passed = clip.IsLooping ? Crossed(before, now, point) : before <= point && point < now;
            if (passed)
                Raise(events[i].Name);
        }
    }

    private void Raise(string name)
    {
        _handlers.Clear();
        Owner.GetAll(_handlers);
        for (var i = 0; i < _handlers.Count; i++)
        {
            if (_handlers[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            try
            {
                _handlers[i].OnAnimationEvent(name);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private AnimatorStateInfo Info(AnimatorState state, float time) =>
        new(state.NameHash, state.TagHash, time, LengthOf(state), IsLooping(state));

    private LayerPlayback LayerAt(int layer) =>
        (uint)layer < (uint)_layers.Length
            ? _layers[layer]
            : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Controller '{Controller.Name}' has {_layers.Length} layers");

    private AnimatorState? StateIn(int layer, int hash)
    {
        var states = LayerAt(layer).Layer.StateArray;
        for (var i = 0; i < states.Length; i++)
            if (states[i].NameHash == hash)
                return states[i];
        Log.Warning($"Animator on '{Name}': layer {layer} has no state with hash {hash}");
        return null;
    }

    private void Set(int hash, float value, AnimatorParameterType type, string? name)
    {
        var index = Controller.IndexOf(hash);
        if (index < 0 || Controller.ParameterArray[index].Type != type)
        {
            Log.Warning($"Animator on '{Name}': no {type} parameter '{name ?? hash.ToString()}'");
            return;
        }
        _values[index] = value;
    }

    private float Get(int hash, AnimatorParameterType type, string? name)
    {
        var index = Controller.IndexOf(hash);
        if (index < 0 || Controller.ParameterArray[index].Type != type)
        {
            Log.Warning($"Animator on '{Name}': no {type} parameter '{name ?? hash.ToString()}'");
            return 0f;
        }
        return _values[index];
    }
}
