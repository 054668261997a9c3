using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>The directional light of the day: it shines along its object's +z, warm, with cool light from the sky filling the shade.</summary>
public sealed class Sun : Behaviour
{
    private static readonly ActiveSet<Sun> Awake = new();

    public Color Color { get; set; } = new(1f, 0.93f, 0.8f);

    public float Intensity { get; set; } = 0.85f;

    /// <summary>What faces turned to the sky get in the shade.</summary>
    public Color AmbientSky { get; set; } = new(0.42f, 0.5f, 0.66f);

    /// <summary>What faces turned to the ground get: light bounced off the street.</summary>
    public Color AmbientGround { get; set; } = new(0.34f, 0.31f, 0.28f);

    public bool CastShadows { get; set; } = true;

    /// <summary>Which way the light travels, a unit vector.</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    /// <summary>The first enabled sun of a world, or null.</summary>
    public static Sun? Of(World? world) => FirstOf(Awake, world);

    internal static T? FirstOf<T>(ActiveSet<T> set, World? world) where T : Component
    {
        for (var i = 0; i < set.Count; i++)
            if (set[i].Owner.World == world)
                return set[i];
        return null;
    }

    protected override void OnEnable() => Awake.Add(this);

    protected override void OnDisable() => Awake.Remove(this);

    protected override void OnDestroy() => Awake.Remove(this);
}
