namespace Engine.Animation;

/// <summary>One state of a layer's state machine: what it plays, its tag and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip, BlendTree? tree)
    {
        Layer = layer;
        Name = name;
        NameHash = ParameterHash.Of(name);
        Clip = clip;
        Tree = tree;
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>Set when the state plays one clip.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Set when the state blends clips along a parameter.</summary>
    public BlendTree? Tree { get; }

    public string Tag { get; private set; } = "";

    /// <summary>The hash of the tag; 0 when untagged, so that no query for a real tag matches.</summary>
    public int TagHash { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Where this state sits in its layer.</summary>
    internal int Index { get; set; }

    internal AnimatorTransition[] TransitionArray { get; private set; } = [];

    /// <summary>The clips it blends, in threshold order (one for a plain state).</summary>
    internal AnimationClip[] Clips { get; private set; } = [];

    internal float[] Thresholds { get; private set; } = [];

    /// <summary>Whether any of its clips raises events.</summary>
    internal bool HasEvents { get; private set; }

    /// <summary>Where the blend tree's parameter stands in the controller's; set when the controller is sealed.</summary>
    internal int TreeParameterIndex { get; set; }

    /// <summary>Per clip, per curve: the index of the part in the controller's table.</summary>
    internal int[][] CurveParts { get; private set; } = [];

    internal void Compile(List<string> paths, List<byte> channels)
    {
        if (Tree is { } tree)
        {
            Clips = new AnimationClip[tree.Children.Count];
            Thresholds = new float[tree.Children.Count];
            for (var i = 0; i < Clips.Length; i++)
                (Thresholds[i], Clips[i]) = tree.Children[i];
        }
        else
        {
            Clips = [Clip!];
            Thresholds = [0f];
        }
        HasEvents = Clips.Any(c => c.EventArray.Length > 0);
        CurveParts = new int[Clips.Length][];
        for (var c = 0; c < Clips.Length; c++)
        {
            var curves = Clips[c].CurveArray;
            var parts = new int[curves.Length];
            for (var i = 0; i < curves.Length; i++)
            {
                var index = paths.IndexOf(curves[i].Path);
                if (index < 0)
                {
                    index = paths.Count;
                    paths.Add(curves[i].Path);
                    channels.Add(0);
                }
                channels[index] |= AnimatorController.ChannelBit(curves[i].Channel);
                parts[i] = index;
            }
            CurveParts[c] = parts;
        }
    }

    public AnimatorState Tagged(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        Tag = tag;
        TagHash = ParameterHash.Of(tag);
        return this;
    }

    /// <summary>Adds a transition to <paramref name="destination"/>, tried after the ones added before it.</summary>
    public AnimatorTransition To(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != Layer)
            throw new ArgumentException($"'{destination.Name}' is in another layer than '{Name}'", nameof(destination));
        Layer.Controller.ThrowIfSealed();
        var transition = new AnimatorTransition(this, destination);
        _transitions.Add(transition);
        TransitionArray = _transitions.ToArray();
        return transition;
    }

    public override string ToString() => Name;
}
