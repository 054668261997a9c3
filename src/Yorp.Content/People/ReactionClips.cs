using System.Numerics;
using Engine.Animation;
using static Yorp.Content.People.PersonClipKeys;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>What a person does when wronged: two tempers, a stagger when struck, and a fall that stays down.</summary>
/// <remarks>Each plays once; the tempers are long enough to be seen from across a street, the stagger short enough
/// not to hold up a chase.</remarks>
public static class ReactionClips
{
    public const float AngryLength = 2.2f;
    public const float HitLength = 0.8f;
    public const float FallLength = 1.2f;

    /// <summary>Where the hips come to rest on the ground, lying on the back: low, and back from where the feet stood.</summary>
    public static readonly Vector3 LyingOffset = new(0, 0.13f - PersonShape.HipHeight, -0.45f);

    /// <summary>Fists clenched up by the face and shaken, stamping one foot and then the other.</summary>
    public static AnimationClip FistsAndStamps()
    {
        var clip = Clip.Named("Angry_V1", AngryLength).Smooth()
            .Rotate(Torso, (0f, Deg(0)), (0.25f, Deg(12)), (1.9f, Deg(12)), (AngryLength, Deg(2)))
            .Rotate(Head, (0f, Deg(0)), (0.25f, Deg(-4)), (1.9f, Deg(-4)), (AngryLength, Deg(0)))
            .Arms((0f, Deg(0, 0, 5)), (0.25f, Deg(-62, -20, 38)), (1.9f, Deg(-62, -20, 38)), (AngryLength, Deg(0, 0, 5)));
        // The fists shake in quick jerks while the feet stamp in turn.
        var shake = new List<(float, Vector3)> { (0f, Deg(-10)) };
        for (var t = 0.25f; t < 1.9f; t += 0.12f)
            shake.Add((t, Deg(shake.Count % 2 == 0 ? -95 : -128)));
        shake.Add((AngryLength, Deg(-10)));
        clip.Forearms([.. shake]);
        var stamps = new[] { 0.3f, 0.7f, 1.1f, 1.5f };
        var right = new List<(float, Vector3)> { (0f, Deg(0)) };
        var rightShin = new List<(float, Vector3)> { (0f, Deg(0)) };
        var left = new List<(float, Vector3)> { (0f, Deg(0)) };
        var leftShin = new List<(float, Vector3)> { (0f, Deg(0)) };
        var hips = new List<(float, Vector3)> { (0f, Vector3.Zero) };
        for (var i = 0; i < stamps.Length; i++)
        {
            var (legs, shins) = i % 2 == 0 ? (right, rightShin) : (left, leftShin);
            var lift = stamps[i] - 0.15f;
            legs.Add((lift, Deg(-55)));
            shins.Add((lift, Deg(75)));
            legs.Add((stamps[i], Deg(-5)));
            shins.Add((stamps[i], Deg(8)));
            hips.Add((lift, new Vector3(0, 0.015f, 0)));
            hips.Add((stamps[i], new Vector3(0, -0.05f, 0)));
        }
        foreach (var list in new[] { right, rightShin, left, leftShin })
            list.Add((AngryLength, Deg(0)));
        hips.Add((AngryLength, Vector3.Zero));
        return clip.Linear()
            .Rotate(LegR, [.. right]).LeftSide(LegL, [.. left])
            .Rotate(ShinR, [.. rightShin]).LeftSide(ShinL, [.. leftShin])
            .HipsAt([.. hips]);
    }

    /// <summary>Both arms flung out wide at shoulder height and waved, forearms up, bouncing on the knees and leaning in to shout.</summary>
    public static AnimationClip ArmsWaving()
    {
        var clip = Clip.Named("Angry_V2", AngryLength).Smooth();
        var arms = new List<(float, Vector3)> { (0f, Deg(0, 0, 5)) };
        var leftArm = new List<(float, Vector3)> { (0f, Deg(0, 0, 5)) };
        var hips = new List<(float, Vector3)> { (0f, Vector3.Zero) };
        var knees = new List<(float, Vector3)> { (0f, Deg(0)) };
        var thighs = new List<(float, Vector3)> { (0f, Deg(0)) };
        var sway = new List<(float, Vector3)> { (0f, Deg(0)) };
        var i = 0;
        for (var t = 0.25f; t < 1.95f; t += 0.21f, i++)
        {
            var out_ = i % 2 == 0;
            // Flung wide at shoulder height, not overhead: hands up belong to a flight and to the blow.
            arms.Add((t, Deg(-30, 0, out_ ? 88 : 58)));
            leftArm.Add((t, Deg(-30, 0, out_ ? 58 : 88)));
            hips.Add((t, new Vector3(0, out_ ? -0.06f : 0.0f, 0)));
            thighs.Add((t, Deg(out_ ? -22 : -4)));
            knees.Add((t, Deg(out_ ? 40 : 8)));
            sway.Add((t, Deg(16, 0, out_ ? 9 : -9)));
        }
        arms.Add((AngryLength, Deg(0, 0, 5)));
        leftArm.Add((AngryLength, Deg(0, 0, 5)));
        hips.Add((AngryLength, Vector3.Zero));
        thighs.Add((AngryLength, Deg(0)));
        knees.Add((AngryLength, Deg(0)));
        sway.Add((AngryLength, Deg(0)));
        return clip
            .Rotate(ArmR, [.. arms]).LeftSide(ArmL, [.. leftArm])
            .Forearms((0f, Deg(-10)), (0.25f, Deg(-55)), (1.95f, Deg(-55)), (AngryLength, Deg(-10)))
            .Rotate(Torso, [.. sway])
            .Rotate(Head, (0f, Deg(0)), (0.3f, Deg(-18)), (1.9f, Deg(-18)), (AngryLength, Deg(0)))
            .HipsAt([.. hips])
            .Legs([.. thighs])
            .Shins([.. knees]);
    }

    /// <summary>Struck: thrown back from the waist, arms flung forward, a stumbling step back, and upright again.</summary>
    public static AnimationClip Stagger() => Clip.Named("Hit", HitLength).Smooth()
        .HipsAt((0f, Vector3.Zero), (0.12f, new Vector3(0, -0.03f, -0.1f)), (0.32f, new Vector3(0, -0.07f, -0.22f)), (HitLength, Vector3.Zero))
        .Rotate(Hips, (0f, Deg(0)), (0.12f, Deg(-10)), (0.35f, Deg(-6)), (HitLength, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.1f, Deg(-30, 10)), (0.35f, Deg(-12, 5)), (0.6f, Deg(6)), (HitLength, Deg(0)))
        .Rotate(Head, (0f, Deg(0)), (0.08f, Deg(-35)), (0.3f, Deg(12)), (HitLength, Deg(0)))
        .Arms((0f, Deg(0, 0, 5)), (0.12f, Deg(-80, 0, 45)), (0.4f, Deg(-40, 0, 30)), (HitLength, Deg(0, 0, 5)))
        .Forearms((0f, Deg(-10)), (0.12f, Deg(-40)), (HitLength, Deg(-10)))
        .Rotate(LegR, (0f, Deg(0)), (0.25f, Deg(28)), (0.5f, Deg(10)), (HitLength, Deg(0)))
        .Rotate(ShinR, (0f, Deg(0)), (0.15f, Deg(40)), (0.3f, Deg(15)), (HitLength, Deg(0)))
        .LeftSide(LegL, (0f, Deg(0)), (0.25f, Deg(-22)), (0.5f, Deg(-8)), (HitLength, Deg(0)))
        .LeftSide(ShinL, (0f, Deg(0)), (0.25f, Deg(25)), (HitLength, Deg(0)))
        .Feet((0f, Deg(0)), (0.25f, Deg(-15)), (HitLength, Deg(0)));

    /// <summary>Knocked down: the knees give, the body topples backwards and lands flat on its back, limbs flung out, head
    /// lolled to one side; it holds the last pose.</summary>
    public static AnimationClip Fall()
    {
        var lying = LyingOffset;
        return Clip.Named("Fall", FallLength).Smooth()
            .HipsAt((0f, Vector3.Zero), (0.15f, new Vector3(0, -0.16f, -0.05f)), (0.45f, new Vector3(0, -0.5f, -0.28f)),
                (0.72f, lying), (0.86f, lying + new Vector3(0, 0.05f, 0.02f)), (1.0f, lying), (FallLength, lying))
            .Rotate(Hips, (0f, Deg(0)), (0.15f, Deg(-8)), (0.45f, Deg(-45)), (0.72f, Deg(-90)), (0.86f, Deg(-84)), (1.0f, Deg(-90)), (FallLength, Deg(-90)))
            .Rotate(Torso, (0f, Deg(0)), (0.15f, Deg(-12)), (0.45f, Deg(-10)), (0.72f, Deg(4)), (0.86f, Deg(-6)), (1.0f, Deg(0)), (FallLength, Deg(0)))
            .Rotate(Head, (0f, Deg(0)), (0.15f, Deg(-25)), (0.55f, Deg(20)), (0.8f, Deg(-10, 20)), (1.0f, Deg(-8, 40)), (FallLength, Deg(-8, 40)))
            .Arms((0f, Deg(0, 0, 5)), (0.15f, Deg(-50, 0, 40)), (0.45f, Deg(-120, 0, 50)), (0.8f, Deg(-20, 0, 75)), (1.0f, Deg(0, 0, 70)), (FallLength, Deg(0, 0, 70)))
            .Forearms((0f, Deg(-10)), (0.45f, Deg(-50)), (0.9f, Deg(-25)), (FallLength, Deg(-25)))
            .Legs((0f, Deg(0)), (0.15f, Deg(-35, 0, 5)), (0.45f, Deg(-55, 0, 8)), (0.72f, Deg(-18, 0, 12)), (0.9f, Deg(-4, 0, 12)), (FallLength, Deg(-4, 0, 12)))
            .Shins((0f, Deg(0)), (0.15f, Deg(55)), (0.45f, Deg(60)), (0.72f, Deg(30)), (0.9f, Deg(6)), (FallLength, Deg(6)))
            .Feet((0f, Deg(0)), (0.45f, Deg(-20)), (FallLength, Deg(10)));
    }
}
