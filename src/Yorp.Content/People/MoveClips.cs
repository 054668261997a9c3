using System.Numerics;
using Engine.Animation;
using static Yorp.Content.People.PersonClipKeys;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>A person on the move: standing about, strolling and running, blended along the animator's speed.</summary>
/// <remarks>
/// Walk and run are eight evenly spaced poses per stride, the left leg half a stride behind the right. Every clip
/// keys every limb, so that blending between them never falls back to the stiff rest pose.
/// </remarks>
public static class MoveClips
{
    public const float WalkLength = 1.05f;
    public const float RunLength = 0.64f;

    /// <summary>Ground covered in one stride, in metres of the figure: what keeps the feet from sliding.</summary>
    public const float WalkStride = 1.35f;
    public const float RunStride = 2.6f;

    /// <summary>Breathes, shifts its weight and glances about, arms loose at the sides.</summary>
    public static AnimationClip Idle() => Clip.Named("Idle", 2.2f).Loop().Smooth()
        .HipsAt((0f, Vector3.Zero), (1.1f, new Vector3(0.01f, -0.008f, 0)), (2.2f, Vector3.Zero))
        .Rotate(Hips, (0f, Deg(0, 0, 0)), (1.1f, Deg(0, 0, -1.5f)), (2.2f, Deg(0, 0, 0)))
        .Rotate(Torso, (0f, Deg(1)), (1.1f, Deg(3, 0, 1.5f)), (2.2f, Deg(1)))
        .Rotate(Head, (0f, Deg(0)), (0.7f, Deg(2, 12)), (1.5f, Deg(-2, -8)), (2.2f, Deg(0)))
        .Arms((0f, Deg(2, 0, 5)), (1.1f, Deg(-2, 0, 6)), (2.2f, Deg(2, 0, 5)))
        .Forearms((0f, Deg(-10)), (1.1f, Deg(-14)), (2.2f, Deg(-10)))
        .Legs((0f, Deg(0, 0, 3)), (2.2f, Deg(0, 0, 3)))
        .Shins((0f, Deg(2)), (2.2f, Deg(2)))
        .Feet((0f, Deg(0, 0, -3)), (2.2f, Deg(0, 0, -3)));

    /// <summary>An easy stroll: legs swinging from the hip with the knee folding as it comes through, arms swinging
    /// against them, the hips dipping at each footfall.</summary>
    public static AnimationClip Walk() => Stepping("Walk", WalkLength,
        leg: [-24, -17, 0, 17, 24, 14, -4, -19],
        shin: [4, 8, 10, 14, 24, 48, 40, 14],
        foot: [-12, 0, 4, 14, 22, 6, -8, -14],
        arm: [18, 13, 0, -13, -18, -13, 0, 13],
        forearm: -16, lean: 3, bob: 0.022f, twist: 5);

    /// <summary>A run: long strides with the heel kicked up behind, elbows bent and pumping, leaning into it.</summary>
    public static AnimationClip Run() => Stepping("Run", RunLength,
        leg: [-48, -30, 0, 28, 40, 20, -16, -40],
        shin: [12, 22, 28, 40, 70, 105, 95, 45],
        foot: [-10, 5, 15, 30, 25, 10, -5, -12],
        arm: [42, 30, 0, -30, -45, -30, 0, 30],
        forearm: -88, lean: 14, bob: 0.05f, twist: 8);

    private static ClipBuilder Stepping(string name, float length, float[] leg, float[] shin, float[] foot, float[] arm, float forearm, float lean, float bob, float twist)
    {
        const int half = 4;
        // Lowest as the feet are furthest apart, highest as they pass: twice a stride.
        var rise = Cycle(length, 0, -bob, 0f, bob * 0.6f, 0f, -bob, 0f, bob * 0.6f, 0f);
        return Clip.Named(name, length).Loop().Smooth()
            .HipsAt(Array.ConvertAll(rise, k => (k.Time, new Vector3(0, k.Value, 0))))
            // The pelvis turns with the leg that swings forward, and the shoulders the other way.
            .Rotate(Hips, Cycle(length, 0, Deg(lean * 0.3f, -twist), Deg(lean * 0.3f), Deg(lean * 0.3f, twist), Deg(lean * 0.3f)))
            .Rotate(Torso, Cycle(length, 0, Deg(lean * 0.7f, twist * 1.4f), Deg(lean * 0.7f), Deg(lean * 0.7f, -twist * 1.4f), Deg(lean * 0.7f)))
            .Rotate(Head, Cycle(length, 0, Deg(-lean * 0.6f, -twist * 0.6f), Deg(-lean * 0.6f), Deg(-lean * 0.6f, twist * 0.6f), Deg(-lean * 0.6f)))
            .Rotate(LegR, Pitches(length, 0, leg)).LeftSide(LegL, Pitches(length, half, leg))
            .Rotate(ShinR, Pitches(length, 0, shin)).LeftSide(ShinL, Pitches(length, half, shin))
            .Rotate(FootR, Pitches(length, 0, foot)).LeftSide(FootL, Pitches(length, half, foot))
            .Rotate(ArmR, Cycle(length, 0, Array.ConvertAll(arm, a => Deg(a, 0, 6))))
            .LeftSide(ArmL, Cycle(length, half, Array.ConvertAll(arm, a => Deg(a, 0, 6))))
            .Rotate(ForearmR, Cycle(length, 0, Array.ConvertAll(arm, a => Deg(forearm + Math.Min(0, a) * 0.5f))))
            .LeftSide(ForearmL, Cycle(length, half, Array.ConvertAll(arm, a => Deg(forearm + Math.Min(0, a) * 0.5f))));
    }
}
