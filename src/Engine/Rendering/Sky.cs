using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>The sky of a scene: a gradient from zenith to horizon, and the haze that veils what is far away.</summary>
public sealed class Sky : Behaviour
{
    private static readonly ActiveSet<Sky> Awake = new();

    public Color Zenith { get; set; } = Color.Hex(0x4A90E2);

    public Color Horizon { get; set; } = Color.Hex(0xC4E2FA);

    /// <summary>What far things fade toward; by default the horizon's colour, so that they melt into it.</summary>
    public Color? HazeColor { get; set; }

    /// <summary>At this distance the haze has taken about two thirds of a colour; it grows with the square of the distance.</summary>
    public float HazeDistance { get; set; } = 260f;

    public Color Haze => HazeColor ?? Horizon;

    /// <summary>The first enabled sky of a world, or null.</summary>
    public static Sky? Of(World? world) => Sun.FirstOf(Awake, world);

    protected override void OnEnable() => Awake.Add(this);

    protected override void OnDisable() => Awake.Remove(this);

    protected override void OnDestroy() => Awake.Remove(this);
}
