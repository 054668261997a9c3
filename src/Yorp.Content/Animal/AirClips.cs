using System.Numerics;
using Engine.Animation;
using static Yorp.Content.Animal.AnimalParts;
using static Yorp.Content.Animal.AnimalPoses;

namespace Yorp.Content.Animal;

/// <summary>The animal off the ground: springing up, falling, flapping and gliding, leaning into its turns.</summary>
/// <remarks>A bank of +1 is a full turn to the right: the body rolls its right side down and the head stays level.</remarks>
public static class AirClips
{
    public const float BankRoll = 25f;

    /// <summary>Tucked back out of the way of the wings.</summary>
    private const float LegsTucked = 55f;

    /// <summary>Crouches, springs, kicks its legs back and flicks its wings open.</summary>
    public static AnimationClip Jump() => Clip.Named("Jump", 0.35f).Smooth()
        .Bob((0f, 0f), (0.1f, -0.1f), (0.22f, 0.06f), (0.35f, 0.02f))
        .Scale(Body, (0f, Vector3.One), (0.1f, new Vector3(1.1f, 0.88f, 1.1f)), (0.22f, new Vector3(0.92f, 1.1f, 0.92f)), (0.35f, Vector3.One))
        .Legs((0f, 0f), (0.1f, -10f), (0.22f, 25f), (0.35f, 20f))
        .Wings((0f, WingFolded), (0.2f, Roll(70)), (0.35f, Roll(45)))
        .WingTips((0f, TipFolded), (0.2f, Roll(20)), (0.35f, Roll(15)));

    /// <summary>Wings held up and fluttering, legs reaching down for the ground, looking down at it.</summary>
    public static AnimationClip Fall() => Clip.Named("Fall", 0.5f).Loop().Smooth()
        .Wings((0f, Roll(55)), (0.25f, Roll(40)), (0.5f, Roll(55)))
        .WingTips((0f, Roll(30)), (0.25f, Roll(15)), (0.5f, Roll(30)))
        .Legs((0f, -15f), (0.25f, -5f), (0.5f, -15f))
        .Rotate(Body, (0f, new Vector3(-5, 0, 0)), (0.5f, new Vector3(-5, 0, 0)))
        .Rotate(Head, (0f, new Vector3(12, 0, 0)), (0.5f, new Vector3(12, 0, 0)));

    /// <summary>Beats its wings, the tips trailing the stroke, the body rising on each downstroke.</summary>
    public static AnimationClip Fly(string name, float bank) => Airborne(name, 0.5f, bank, lean: 25f)
        .Wings((0f, Roll(45)), (0.25f, Roll(-35)), (0.5f, Roll(45)))
        .WingTips((0f, Roll(5)), (0.1f, Roll(25)), (0.3f, Roll(-25)), (0.5f, Roll(5)))
        .Bob((0f, -0.02f), (0.25f, 0.04f), (0.5f, -0.02f));

    /// <summary>Wings held wide and nearly still, rocking gently on the air.</summary>
    public static AnimationClip Glide(string name, float bank) => Airborne(name, 1.2f, bank, lean: 15f)
        .Wings((0f, Roll(8)), (0.6f, Roll(3)), (1.2f, Roll(8)))
        .WingTips((0f, Roll(-3)), (0.6f, Roll(2)), (1.2f, Roll(-3)))
        .Bob((0f, 0f), (0.6f, 0.015f), (1.2f, 0f));

    /// <summary>What flying and gliding share: the lean into the air and the bank, legs tucked, tail and ears streaming back.</summary>
    private static ClipBuilder Airborne(string name, float length, float bank, float lean)
    {
        var body = new Vector3(lean, 0, -bank * BankRoll);
        // The head turns against the lean and the bank, so the animal keeps looking where it is going.
        var head = new Vector3(-lean * 0.8f, bank * 10f, bank * BankRoll * 0.6f);
        return Clip.Named(name, length).Loop().Smooth()
            .Rotate(Body, (0f, body), (length, body))
            .Rotate(Head, (0f, head), (length, head))
            .Legs((0f, LegsTucked), (length, LegsTucked))
            .Rotate(Tail, (0f, new Vector3(-25, bank * -20f, 0)), (length, new Vector3(-25, bank * -20f, 0)))
            .Ears((0f, EarBack), (length, EarBack));
    }
}
