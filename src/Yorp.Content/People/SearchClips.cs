using System.Numerics;
using Engine.Animation;
using static Yorp.Content.People.PersonClipKeys;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>Ten short ways of looking for the animal once it has got away, each with a silhouette of its own.</summary>
/// <remarks>
/// Each starts and ends near standing, so it fades in and out of the idle pose without a jerk, and each is over
/// before the next may be asked for. Parts a clip does not key are left to the walking layer below.
/// </remarks>
public static class SearchClips
{
    public const float Length = 2.4f;
    public const int Count = 10;

    private const float L = Length;

    /// <summary>The ten, in the order the animator's search number picks them.</summary>
    public static AnimationClip[] All() =>
    [
        LookAround(), ShadeEyes(), ScratchHead(), TurnAround(), Shrug(),
        CrouchAndPeer(), LeanAndPeek(), HandsOnHips(), Point(), LookUp(),
    ];

    /// <summary>Turns head and shoulders far to one side, then far to the other.</summary>
    public static AnimationClip LookAround() => Clip.Named("Search_LookAround", L).Smooth()
        .Rotate(Head, (0f, Deg(0)), (0.5f, Deg(5, 65)), (1.0f, Deg(5, 65)), (1.6f, Deg(5, -65)), (2.0f, Deg(5, -65)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.5f, Deg(0, 28)), (1.0f, Deg(0, 28)), (1.6f, Deg(0, -28)), (2.0f, Deg(0, -28)), (L, Deg(0)))
        .Arms((0f, Deg(0, 0, 5)), (0.5f, Deg(-10, 0, 8)), (2.0f, Deg(-10, 0, 8)), (L, Deg(0, 0, 5)));

    /// <summary>A hand flat over the brow against the sun, sweeping the gaze slowly across.</summary>
    public static AnimationClip ShadeEyes() => Clip.Named("Search_ShadeEyes", L).Smooth()
        .Rotate(ArmR, (0f, Deg(0, 0, 5)), (0.35f, Deg(-15, -82, 142)), (2.05f, Deg(-15, -82, 142)), (L, Deg(0, 0, 5)))
        .Rotate(ForearmR, (0f, Deg(-10)), (0.35f, Deg(-104, -9)), (2.05f, Deg(-104, -9)), (L, Deg(-10)))
        .Rotate(Head, (0f, Deg(0)), (0.4f, Deg(-6, -40)), (1.9f, Deg(-6, 40)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.4f, Deg(4, -18)), (1.9f, Deg(4, 18)), (L, Deg(0)));

    /// <summary>Scratches the top of the head, puzzled, the head tipped to one side.</summary>
    public static AnimationClip ScratchHead()
    {
        var scratch = new List<(float, Vector3)> { (0f, Deg(-10)) };
        for (var t = 0.4f; t < 2.0f; t += 0.14f)
            scratch.Add((t, scratch.Count % 2 == 0 ? Deg(-94, 35) : Deg(-112, 35)));
        scratch.Add((L, Deg(-10)));
        return Clip.Named("Search_ScratchHead", L).Smooth()
            .Rotate(ArmR, (0f, Deg(0, 0, 5)), (0.4f, Deg(-20, -51, 165)), (2.0f, Deg(-20, -51, 165)), (L, Deg(0, 0, 5)))
            .Rotate(ForearmR, [.. scratch])
            .Rotate(Head, (0f, Deg(0)), (0.4f, Deg(8, 0, -16)), (2.0f, Deg(8, 10, -16)), (L, Deg(0)))
            .LeftSide(ArmL, Held(L, Deg(0, 0, 5)));
    }

    /// <summary>Turns right round on the spot with small steps, looking behind, and back.</summary>
    public static AnimationClip TurnAround() => Clip.Named("Search_TurnAround", L).Smooth()
        .Rotate(Hips, (0f, Deg(0)), (0.8f, Deg(0, 120)), (1.4f, Deg(0, 120)), (2.2f, Deg(0)), (L, Deg(0)))
        .Rotate(Head, (0f, Deg(0)), (0.5f, Deg(0, 40)), (1.4f, Deg(0, 30)), (1.7f, Deg(0, -30)), (L, Deg(0)))
        .HipsAt((0f, Vector3.Zero), (0.3f, new Vector3(0, 0.02f, 0)), (0.55f, Vector3.Zero), (0.8f, new Vector3(0, 0.02f, 0)), (1.1f, Vector3.Zero),
            (1.7f, new Vector3(0, 0.02f, 0)), (1.95f, Vector3.Zero), (L, Vector3.Zero))
        .Rotate(LegR, (0f, Deg(0)), (0.3f, Deg(-25)), (0.55f, Deg(0)), (1.7f, Deg(-25)), (1.95f, Deg(0)), (L, Deg(0)))
        .Rotate(ShinR, (0f, Deg(0)), (0.3f, Deg(40)), (0.55f, Deg(0)), (1.7f, Deg(40)), (1.95f, Deg(0)), (L, Deg(0)))
        .LeftSide(LegL, (0f, Deg(0)), (0.8f, Deg(-25)), (1.1f, Deg(0)), (2.2f, Deg(-20)), (L, Deg(0)))
        .LeftSide(ShinL, (0f, Deg(0)), (0.8f, Deg(40)), (1.1f, Deg(0)), (2.2f, Deg(30)), (L, Deg(0)))
        .Arms((0f, Deg(0, 0, 5)), (0.8f, Deg(-20, 0, 12)), (L, Deg(0, 0, 5)));

    /// <summary>Shoulders up, palms turned up and out, head tipped: no idea where it went.</summary>
    public static AnimationClip Shrug() => Clip.Named("Search_Shrug", L).Smooth()
        .Arms((0f, Deg(0, 0, 5)), (0.4f, Deg(-5, 0, 28)), (1.8f, Deg(-5, 0, 28)), (L, Deg(0, 0, 5)))
        .Forearms((0f, Deg(-10)), (0.4f, Deg(-85, 55)), (1.8f, Deg(-85, 55)), (L, Deg(-10)))
        .Rotate(Head, (0f, Deg(0)), (0.4f, Deg(-6, 0, 18)), (1.1f, Deg(-6, 0, 18)), (1.5f, Deg(-6, 0, -12)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.4f, Deg(-6)), (1.8f, Deg(-6)), (L, Deg(0)))
        .HipsAt((0f, Vector3.Zero), (0.4f, new Vector3(0, 0.03f, 0)), (1.8f, new Vector3(0, 0.03f, 0)), (L, Vector3.Zero))
        .Feet((0f, Deg(0)), (0.4f, Deg(15)), (1.8f, Deg(15)), (L, Deg(0)));

    /// <summary>Squats right down, a hand on one knee, and peers low under the cars.</summary>
    public static AnimationClip CrouchAndPeer()
    {
        var down = new Vector3(0, -0.4f, -0.12f);
        return Clip.Named("Search_CrouchAndPeer", L).Smooth()
            .HipsAt((0f, Vector3.Zero), (0.5f, down), (1.9f, down), (L, Vector3.Zero))
            .Legs((0f, Deg(0)), (0.5f, Deg(-95, 0, 10)), (1.9f, Deg(-95, 0, 10)), (L, Deg(0)))
            .Shins((0f, Deg(0)), (0.5f, Deg(125)), (1.9f, Deg(125)), (L, Deg(0)))
            .Feet((0f, Deg(0)), (0.5f, Deg(-30)), (1.9f, Deg(-30)), (L, Deg(0)))
            .Rotate(Torso, (0f, Deg(0)), (0.5f, Deg(38)), (1.9f, Deg(38)), (L, Deg(0)))
            .Rotate(Head, (0f, Deg(0)), (0.6f, Deg(-40, -30)), (1.2f, Deg(-40, 30)), (1.8f, Deg(-40, 0)), (L, Deg(0)))
            .Arms((0f, Deg(0, 0, 5)), (0.5f, Deg(-60, 0, 10)), (1.9f, Deg(-60, 0, 10)), (L, Deg(0, 0, 5)))
            .Forearms((0f, Deg(-10)), (0.5f, Deg(-20)), (1.9f, Deg(-20)), (L, Deg(-10)));
    }

    /// <summary>Leans far over to one side as if round a corner, one hand on the hip, and peeks.</summary>
    public static AnimationClip LeanAndPeek() => Clip.Named("Search_LeanAndPeek", L).Smooth()
        .Rotate(Torso, (0f, Deg(0)), (0.5f, Deg(8, 0, -30)), (1.9f, Deg(8, 0, -30)), (L, Deg(0)))
        .Rotate(Hips, (0f, Deg(0)), (0.5f, Deg(0, 0, -6)), (1.9f, Deg(0, 0, -6)), (L, Deg(0)))
        .Rotate(Head, (0f, Deg(0)), (0.5f, Deg(0, -25, 15)), (1.3f, Deg(5, 5, 15)), (1.9f, Deg(0, -25, 15)), (L, Deg(0)))
        .Rotate(ArmR, (0f, Deg(0, 0, 5)), (0.5f, Deg(-5, 24, 33)), (1.9f, Deg(-5, 24, 33)), (L, Deg(0, 0, 5)))
        .Rotate(ForearmR, (0f, Deg(-10)), (0.5f, Deg(-83, -88)), (1.9f, Deg(-83, -88)), (L, Deg(-10)))
        .LeftSide(ArmL, (0f, Deg(0, 0, 5)), (0.5f, Deg(-10, 0, 40)), (1.9f, Deg(-10, 0, 40)), (L, Deg(0, 0, 5)))
        .Rotate(LegR, (0f, Deg(0)), (0.5f, Deg(0, 0, 14)), (1.9f, Deg(0, 0, 14)), (L, Deg(0)));

    /// <summary>Both hands on the hips, elbows out, shaking the head in annoyance.</summary>
    public static AnimationClip HandsOnHips() => Clip.Named("Search_HandsOnHips", L).Smooth()
        .Arms((0f, Deg(0, 0, 5)), (0.4f, Deg(-5, 24, 33)), (2.0f, Deg(-5, 24, 33)), (L, Deg(0, 0, 5)))
        .Forearms((0f, Deg(-10)), (0.4f, Deg(-83, -88)), (2.0f, Deg(-83, -88)), (L, Deg(-10)))
        .Rotate(Head, (0f, Deg(0)), (0.5f, Deg(6, 25)), (0.8f, Deg(6, -25)), (1.1f, Deg(6, 25)), (1.4f, Deg(6, -25)), (1.7f, Deg(6, 0)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.4f, Deg(-4)), (2.0f, Deg(-4)), (L, Deg(0)))
        .Legs((0f, Deg(0)), (0.4f, Deg(0, 0, 9)), (2.0f, Deg(0, 0, 9)), (L, Deg(0)));

    /// <summary>Points an arm out at something, then swings it round to point somewhere else.</summary>
    public static AnimationClip Point() => Clip.Named("Search_Point", L).Smooth()
        .Rotate(ArmR, (0f, Deg(0, 0, 5)), (0.35f, Deg(-100, 0, 25)), (1.1f, Deg(-100, 0, 25)), (1.5f, Deg(-100, 0, -10)), (2.0f, Deg(-100, 0, -10)), (L, Deg(0, 0, 5)))
        .Rotate(ForearmR, (0f, Deg(-10)), (0.35f, Deg(-5)), (2.0f, Deg(-5)), (L, Deg(-10)))
        .Rotate(Head, (0f, Deg(0)), (0.35f, Deg(-8, 20)), (1.1f, Deg(-8, 20)), (1.5f, Deg(-8, -15)), (2.0f, Deg(-8, -15)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.35f, Deg(0, 10)), (1.1f, Deg(0, 10)), (1.5f, Deg(0, -25)), (2.0f, Deg(0, -25)), (L, Deg(0)))
        .LeftSide(ArmL, Held(L, Deg(5, 0, 5)));

    /// <summary>Tips the head far back and leans to scan the rooftops and the sky, turning slowly.</summary>
    public static AnimationClip LookUp() => Clip.Named("Search_LookUp", L).Smooth()
        .Rotate(Head, (0f, Deg(0)), (0.45f, Deg(-45, 25)), (1.3f, Deg(-45, -25)), (2.0f, Deg(-40, 10)), (L, Deg(0)))
        .Rotate(Torso, (0f, Deg(0)), (0.45f, Deg(-16, 10)), (1.3f, Deg(-16, -10)), (2.0f, Deg(-14)), (L, Deg(0)))
        .Arms((0f, Deg(0, 0, 5)), (0.45f, Deg(5, 0, 35)), (2.0f, Deg(5, 0, 35)), (L, Deg(0, 0, 5)))
        .Forearms((0f, Deg(-10)), (0.45f, Deg(-30)), (2.0f, Deg(-30)), (L, Deg(-10)))
        .Feet((0f, Deg(0)), (0.45f, Deg(12)), (2.0f, Deg(12)), (L, Deg(0)));
}
