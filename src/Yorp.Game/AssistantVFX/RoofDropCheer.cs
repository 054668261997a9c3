using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Scenes;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Game.AssistantVFX;

/// <summary>Answers each drop off a roof that counts, the moment it counts: a chime and a burst of stars where the unit fell.</summary>
/// <remarks>
/// A drop counts in mid-air, a metre below the roof, well before the unit lands and breaks; without an answer then,
/// the player cannot tell a drop that counted from one that did not. It stands apart from the roof's prop, whose
/// object goes with its quest as the last drop counts, and would take the last answer with it.
/// </remarks>
public sealed class RoofDropCheer(RoofDroper roof, VisualEffect burst, AudioSource chime) : Behaviour
{
    /// <summary>The burst rises from a little above the falling unit, so the unit does not hide it.</summary>
    private static readonly Vector3 Above = new(0, 0.6f, 0);

    protected override void OnCreate() => roof.OnDropCounted += Answer;

    protected override void OnDestroy() => roof.OnDropCounted -= Answer;

    private void Answer(GrabItem item)
    {
        burst.Transform.Position = item.Transform.Position + Above;
        burst.Reinit();
        chime.Stop();
        chime.Play();
    }
}
