namespace Engine.Animation;

/// <summary>One layer of a controller: a state machine, its blending, its starting weight and an optional part mask.</summary>
/// <remarks>The first state added is where the layer starts.</remarks>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly List<string> _mask = new();

    internal AnimatorLayer(AnimatorController controller, string name, LayerBlending blending, float weight)
    {
        Controller = controller;
        Name = name;
        Blending = blending;
        Weight = weight;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public LayerBlending Blending { get; }

    /// <summary>The weight a new animator gives the layer; the base layer always counts fully.</summary>
    public float Weight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Paths of the parts (and everything under them) the layer may move; empty for all.</summary>
    public IReadOnlyList<string> Mask => _mask;

    public AnimatorState? DefaultState { get; private set; }

    internal AnimatorTransition[] AnyStateArray { get; private set; } = [];

    internal AnimatorState[] StateArray { get; private set; } = [];

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Add(name, clip, null);
    }

    public AnimatorState AddState(string name, BlendTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        if (tree.Children.Count == 0)
            throw new ArgumentException($"The blend tree of '{name}' has no clips", nameof(tree));
        return Add(name, null, tree);
    }

    public AnimatorState? FindState(string name)
    {
        var hash = ParameterHash.Of(name);
        foreach (var state in _states)
            if (state.NameHash == hash)
                return state;
        return null;
    }

    /// <summary>A transition tried from whatever state the layer is in, before that state's own.</summary>
    public AnimatorTransition FromAnyState(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != this)
            throw new ArgumentException($"'{destination.Name}' is not in layer '{Name}'", nameof(destination));
        Controller.ThrowIfSealed();
        var transition = new AnimatorTransition(null, destination);
        _anyState.Add(transition);
        AnyStateArray = _anyState.ToArray();
        return transition;
    }

    /// <summary>Limits the layer to these parts and what hangs below them.</summary>
    public AnimatorLayer Masked(params string[] parts)
    {
        Controller.ThrowIfSealed();
        _mask.AddRange(parts);
        return this;
    }

    /// <summary>Per part of the controller's table: whether the mask lets this layer move it.</summary>
    internal bool[] PartCovered { get; private set; } = [];

    internal void Compile(string[] partPaths)
    {
        PartCovered = new bool[partPaths.Length];
        for (var i = 0; i < partPaths.Length; i++)
            PartCovered[i] = Covers(partPaths[i]);
        StateArray = _states.ToArray();
        AnyStateArray = _anyState.ToArray();
    }

    internal bool Covers(string path)
    {
        if (_mask.Count == 0)
            return true;
        foreach (var part in _mask)
            if (path == part || (path.StartsWith(part, StringComparison.Ordinal) && path.Length > part.Length && path[part.Length] == '/'))
                return true;
        return false;
    }

    private AnimatorState Add(string name, AnimationClip? clip, BlendTree? tree)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Controller.ThrowIfSealed();
        if (FindState(name) is not null)
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(this, name, clip, tree) { Index = _states.Count };
        _states.Add(state);
        StateArray = _states.ToArray();
        DefaultState ??= state;
        return state;
    }
}
