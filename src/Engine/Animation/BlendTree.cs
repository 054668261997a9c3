namespace Engine.Animation;

/// <summary>Clips blended along one float parameter, as idle, walk and run along speed.</summary>
/// <remarks>
/// The two clips whose thresholds bracket the parameter share the weight linearly; beyond the ends the nearest
/// clip plays alone. All clips run on one normalized time, so feet stay in step across the blend.
/// </remarks>
public sealed class BlendTree
{
    private readonly List<(float Threshold, AnimationClip Clip)> _children = new();

    private BlendTree(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
        ParameterHash = Animation.ParameterHash.Of(parameter);
    }

    public string Parameter { get; }

    public int ParameterHash { get; }

    /// <summary>Sorted by threshold.</summary>
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => _children;

    public static BlendTree On(string parameter) => new(parameter);

    public BlendTree Add(float threshold, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var at = 0;
        while (at < _children.Count && _children[at].Threshold <= threshold)
            at++;
        _children.Insert(at, (threshold, clip));
        return this;
    }
}
