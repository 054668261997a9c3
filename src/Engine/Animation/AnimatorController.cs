namespace Engine.Animation;

/// <summary>What an animator runs: its parameters and its layers of state machines. One controller serves many animators.</summary>
/// <remarks>
/// It is built in code and sealed when the first animator binds to it; from then on it cannot change, so that every
/// animator can share the table of animated parts worked out at that moment.
/// </remarks>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public bool IsSealed { get; private set; }

    /// <summary>Every part some clip moves, as paths under the animated object.</summary>
    internal string[] PartPaths { get; private set; } = [];

    /// <summary>Per part, the channels some clip moves, as bits of <see cref="ChannelBit"/>.</summary>
    internal byte[] PartChannels { get; private set; } = [];

    internal AnimatorLayer[] LayerArray { get; private set; } = [];

    internal AnimatorParameter[] ParameterArray { get; private set; } = [];

    public AnimatorController Float(string name, float value = 0f) => Parameter(name, AnimatorParameterType.Float, value);

    public AnimatorController Int(string name, int value = 0) => Parameter(name, AnimatorParameterType.Int, value);

    public AnimatorController Bool(string name, bool value = false) => Parameter(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer; the first is the base layer and is always fully weighted.</summary>
    public AnimatorLayer AddLayer(string name, LayerBlending blending = LayerBlending.Override, float weight = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfSealed();
        var layer = new AnimatorLayer(this, name, blending, _layers.Count == 0 ? 1f : Math.Clamp(weight, 0f, 1f));
        _layers.Add(layer);
        return layer;
    }

    internal static byte ChannelBit(PoseChannel channel) => (byte)(1 << (int)channel);

    internal void ThrowIfSealed()
    {
        if (IsSealed)
            throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change");
    }

    /// <summary>Fixes the controller and works out the part table that its animators share.</summary>
    internal void Seal()
    {
        if (IsSealed)
            return;
        if (_layers.Count == 0 || _layers[0].States.Count == 0)
            throw new InvalidOperationException($"Controller '{Name}' needs a base layer with at least one state");
        var paths = new List<string>();
        var channels = new List<byte>();
        foreach (var layer in _layers)
            foreach (var state in layer.States)
                state.Compile(paths, channels);
        PartPaths = paths.ToArray();
        PartChannels = channels.ToArray();
        foreach (var layer in _layers)
            layer.Compile(PartPaths);
        LayerArray = _layers.ToArray();
        ParameterArray = _parameters.ToArray();
        CheckParameters();
        IndexParameters();
        IsSealed = true;
    }

    /// <summary>Points each condition and blend tree at its parameter's place, so that stepping never looks one up by name.</summary>
    private void IndexParameters()
    {
        foreach (var layer in _layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Tree is { } tree)
                    state.TreeParameterIndex = IndexOf(tree.ParameterHash);
                foreach (var t in state.Transitions)
                    Index(t);
            }
            foreach (var t in layer.AnyStateTransitions)
                Index(t);
        }

        void Index(AnimatorTransition transition) =>
            transition.ParameterIndices = transition.ConditionArray.Select(c => IndexOf(c.ParameterHash)).ToArray();
    }

    /// <summary>The first parameter with the hash, as the animator's setters find it; -1 when none has it.</summary>
    internal int IndexOf(int hash)
    {
        for (var i = 0; i < ParameterArray.Length; i++)
            if (ParameterArray[i].Hash == hash)
                return i;
        return -1;
    }

    /// <summary>A condition on a parameter that does not exist would never fire: better to say so at once.</summary>
    private void CheckParameters()
    {
        foreach (var layer in _layers)
            foreach (var state in layer.States)
            {
                if (state.Tree is { } tree)
                    Require(tree.Parameter, state.Name);
                foreach (var t in state.Transitions)
                    foreach (var c in t.Conditions)
                        Require(c.Parameter, state.Name);
            }
        foreach (var layer in _layers)
            foreach (var t in layer.AnyStateTransitions)
                foreach (var c in t.Conditions)
                    Require(c.Parameter, "any state");
    }

    private void Require(string parameter, string where)
    {
        foreach (var p in _parameters)
            if (p.Name == parameter)
                return;
        throw new InvalidOperationException($"Controller '{Name}': '{where}' uses parameter '{parameter}', which it does not declare");
    }

    private AnimatorController Parameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfSealed();
        foreach (var p in _parameters)
            if (p.Name == name)
                throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
