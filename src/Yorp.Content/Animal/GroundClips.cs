using System.Numerics;
using Engine.Animation;
using static Yorp.Content.Animal.AnimalParts;
using static Yorp.Content.Animal.AnimalPoses;

namespace Yorp.Content.Animal;

/// <summary>The animal on its feet: standing and breathing, waddling, sprinting, and landing.</summary>
public static class GroundClips
{
    public const float WalkSwing = 28f;
    public const float SprintSwing = 48f;

    /// <summary>Breathes, sways its tail, tilts its head and blinks now and then.</summary>
    public static AnimationClip Idle() => Clip.Named("Idle", 3f).Loop().Smooth()
        .Scale(Body, (0f, Vector3.One), (1.5f, new Vector3(1.03f, 1.025f, 1.03f)), (3f, Vector3.One))
        .Rotate(Tail, Vector3.UnitY, (0f, -12f), (1.5f, 12f), (3f, -12f))
        .Rotate(Head, (0f, Vector3.Zero), (1f, new Vector3(-3, 4, 4)), (2f, new Vector3(2, -3, -3)), (3f, Vector3.Zero))
        .Linear()
        .Eyes((0f, Vector3.One), (2.2f, Vector3.One), (2.27f, new Vector3(1, 0.1f, 1)), (2.34f, Vector3.One), (3f, Vector3.One));

    /// <summary>A toddling waddle: short steps, the body rocking from foot to foot and bobbing twice a stride.</summary>
    public static AnimationClip Walk() => Stepping("Walk", 0.7f, WalkSwing, rise: 0.03f, lean: 4f, rock: 5f)
        .Rotate(Head, (0f, new Vector3(-3, 0, 0)), (0.175f, new Vector3(2, 0, 0)), (0.35f, new Vector3(-3, 0, 0)), (0.525f, new Vector3(2, 0, 0)), (0.7f, new Vector3(-3, 0, 0)));

    /// <summary>A headlong dash: long strides, leaning in, wings lifted off the flanks and ears laid back.</summary>
    public static AnimationClip Sprint()
    {
        var lifted = new Vector3(-40, 80, 10);
        return Stepping("Sprint", 0.42f, SprintSwing, rise: 0.06f, lean: 14f, rock: 3f)
            .Rotate(Head, (0f, new Vector3(-12, 0, 0)), (0.21f, new Vector3(-8, 0, 0)), (0.42f, new Vector3(-12, 0, 0)))
            .Wings((0f, lifted), (0.21f, lifted + new Vector3(0, 0, 10)), (0.42f, lifted))
            .Ears((0f, EarBack), (0.42f, EarBack));
    }

    /// <summary>Squashes on touching down, springs back and folds its wings.</summary>
    public static AnimationClip Land() => Clip.Named("Land", 0.35f).Smooth()
        .Bob((0f, -0.12f), (0.12f, -0.08f), (0.35f, 0f))
        .Scale(Body, (0f, new Vector3(1.15f, 0.82f, 1.15f)), (0.15f, new Vector3(0.95f, 1.06f, 0.95f)), (0.35f, Vector3.One))
        .Stride((0f, 0f), (0.35f, 0f))
        .Wings((0f, Roll(30)), (0.35f, WingFolded))
        .WingTips((0f, Spread), (0.35f, TipFolded))
        .Eyes((0f, new Vector3(1.1f, 0.5f, 1)), (0.2f, Vector3.One));

    /// <summary>A stepping cycle: the legs swing in turn, the body bobs at each passing foot and rocks onto the standing one.</summary>
    private static ClipBuilder Stepping(string name, float length, float swing, float rise, float lean, float rock)
    {
        var half = length / 2;
        var quarter = length / 4;
        return Clip.Named(name, length).Loop().Smooth()
            .Stride((0f, -swing), (half, swing), (length, -swing))
            .Bob((0f, 0f), (quarter, rise), (half, 0f), (half + quarter, rise), (length, 0f))
            .Rotate(Body, (0f, new Vector3(lean, 0, rock)), (half, new Vector3(lean, 0, -rock)), (length, new Vector3(lean, 0, rock)))
            .Rotate(Tail, Vector3.UnitY, (0f, 15f), (half, -15f), (length, 15f));
    }
}
