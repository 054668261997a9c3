using Engine.Animation;
using static Yorp.Content.People.PersonClipKeys;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>The blow a person aims at the animal: both fists raised high behind the head and brought down in front.</summary>
/// <remarks>It moves the upper body only, so it lays over whatever the legs are doing.</remarks>
public static class AttackClips
{
    public const float Length = 0.9f;

    /// <summary>When the fists come down, for whoever deals the damage.</summary>
    public const float StrikeTime = 0.45f;

    public const string StrikeEvent = "Strike";

    /// <summary>Nothing: the attack layer rests here, leaving the body to the layer below.</summary>
    public static AnimationClip None() => Clip.Named("None", 0.5f).Loop();

    public static AnimationClip Slam() => Clip.Named("Attack_V1", Length).Smooth()
        .Rotate(Torso, (0f, Deg(0)), (0.3f, Deg(-14)), (StrikeTime, Deg(32)), (0.62f, Deg(28)), (Length, Deg(4)))
        .Rotate(Head, (0f, Deg(0)), (0.3f, Deg(-12)), (StrikeTime, Deg(8)), (Length, Deg(0)))
        .Arms((0f, Deg(-20, 0, 8)), (0.3f, Deg(-168, 0, 14)), (StrikeTime, Deg(-70, 0, 6)), (0.62f, Deg(-55, 0, 6)), (Length, Deg(-15, 0, 8)))
        .Forearms((0f, Deg(-20)), (0.3f, Deg(-75)), (StrikeTime, Deg(-8)), (0.62f, Deg(-15)), (Length, Deg(-25)))
        .Event(StrikeEvent, StrikeTime);
}
