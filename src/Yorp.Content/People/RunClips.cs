using Engine.Animation;
using static Yorp.Content.People.PersonClipKeys;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>What the upper body does on the two runs that are not a stroll: panic running from a blast, and fury running after the animal.</summary>
/// <remarks>
/// Both lay over the run of the legs on the attack layer, so that fleeing and chasing, which share the legs' run,
/// still read apart from across a street: one flails with its hands up and looks back, the other leans in with a
/// fist raised.
/// </remarks>
public static class RunClips
{
    /// <summary>One flail of the hands, and one shake of the fist: a little under a stride.</summary>
    public const float PanicLength = 0.5f;
    public const float ChaseLength = 0.64f;

    /// <summary>Hands thrown up beside the head and flapping, the head turned back over the shoulder.</summary>
    public static AnimationClip Panic() => Clip.Named("Panic", PanicLength).Loop().Smooth()
        .Rotate(Torso, Cycle(PanicLength, 0, Deg(-6, 10), Deg(-6, -10)))
        .Rotate(Head, Cycle(PanicLength, 0, Deg(-10, 55), Deg(-14, 40)))
        .Rotate(ArmR, Cycle(PanicLength, 0, Deg(-150, 0, 35), Deg(-170, 0, 20)))
        .LeftSide(ArmL, Cycle(PanicLength, 1, Deg(-150, 0, 35), Deg(-170, 0, 20)))
        .Forearms(Cycle(PanicLength, 0, Deg(-30), Deg(-60)));

    /// <summary>Leaning into the run, the right fist raised ahead and shaken, the left arm pumping.</summary>
    public static AnimationClip Chase() => Clip.Named("Chase", ChaseLength).Loop().Smooth()
        .Rotate(Torso, Held(ChaseLength, Deg(22)))
        .Rotate(Head, Held(ChaseLength, Deg(-18)))
        .Rotate(ArmR, Cycle(ChaseLength, 0, Deg(-135, 0, 12), Deg(-118, 0, 12)))
        .Rotate(ForearmR, Cycle(ChaseLength, 0, Deg(-70), Deg(-40)))
        .LeftSide(ArmL, Pitches(ChaseLength, 0, 45, 0, -45, 0))
        .LeftSide(ForearmL, Held(ChaseLength, Deg(-90)));
}
