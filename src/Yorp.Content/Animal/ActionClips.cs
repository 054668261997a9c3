using System.Numerics;
using Engine.Animation;
using static Yorp.Content.Animal.AnimalParts;

namespace Yorp.Content.Animal;

/// <summary>What the animal does on top of moving: spitting, dropping dung and grabbing. They play added to the pose below.</summary>
/// <remarks>Each raises its event at the moment the thing happens, so the game spawns the spit or the dung in step with the body.</remarks>
public static class ActionClips
{
    public const string SpitEvent = "Spit";
    public const string DungEvent = "Dung";
    public const string CatchEvent = "Catch";

    public const float SpitRelease = 0.2f;
    public const float DungRelease = 0.45f;
    public const float CatchGrab = 0.2f;

    /// <summary>Nothing added: the layer rests here between actions.</summary>
    public static AnimationClip None() => Clip.Named("None", 1f).Loop();

    /// <summary>Rears its head back, puckers, then jerks it forward and lets fly, squinting.</summary>
    public static AnimationClip Spit() => Clip.Named("Spit", 0.5f).Smooth()
        .Rotate(Head, (0f, Vector3.Zero), (0.12f, new Vector3(-18, 0, 0)), (SpitRelease, new Vector3(16, 0, 0)), (0.32f, new Vector3(4, 0, 0)), (0.5f, Vector3.Zero))
        .Rotate(Body, (0f, Vector3.Zero), (0.12f, new Vector3(-5, 0, 0)), (SpitRelease, new Vector3(6, 0, 0)), (0.5f, Vector3.Zero))
        .Scale(Snout, (0f, Vector3.One), (0.15f, new Vector3(1.25f, 1.25f, 0.85f)), (SpitRelease, new Vector3(0.85f, 0.85f, 1.3f)), (0.35f, Vector3.One))
        .Eyes((0f, Vector3.One), (SpitRelease, new Vector3(1, 0.6f, 1)), (0.4f, Vector3.One))
        .Event(SpitEvent, SpitRelease);

    /// <summary>Squats, leans forward with its tail up, strains (eyes screwed shut) and drops it.</summary>
    public static AnimationClip Dung() => Clip.Named("Dung", 0.8f).Smooth()
        .Bob((0f, 0f), (0.25f, -0.12f), (0.55f, -0.12f), (0.8f, 0f))
        .Rotate(Body, (0f, Vector3.Zero), (0.25f, new Vector3(10, 0, 0)), (0.55f, new Vector3(10, 0, 0)), (0.8f, Vector3.Zero))
        .Rotate(Tail, (0f, Vector3.Zero), (0.25f, new Vector3(35, 0, 0)), (0.6f, new Vector3(35, 0, 0)), (0.8f, Vector3.Zero))
        .Eyes((0f, Vector3.One), (0.3f, new Vector3(1.1f, 0.25f, 1)), (0.6f, new Vector3(1.1f, 0.25f, 1)), (0.7f, Vector3.One))
        .Event(DungEvent, DungRelease);

    /// <summary>A quick pounce: dips forward, snatches with the belly and bounces back.</summary>
    public static AnimationClip Catch() => Clip.Named("Catch", 0.4f).Smooth()
        .Bob((0f, 0f), (CatchGrab, -0.08f), (0.4f, 0f))
        .Rotate(Body, (0f, Vector3.Zero), (CatchGrab, new Vector3(20, 0, 0)), (0.4f, Vector3.Zero))
        .Rotate(Head, (0f, Vector3.Zero), (CatchGrab, new Vector3(-15, 0, 0)), (0.4f, Vector3.Zero))
        .Event(CatchEvent, CatchGrab);
}
