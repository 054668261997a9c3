using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>A marker's air pointer as a beacon: a tall beam of light with gems rising in it, seen over the roofs from
/// anywhere in the city, that fades as the player comes near and back as they leave.</summary>
/// <remarks>
/// The distance is measured from the beacon's foot, so it fades once the player has arrived there. Its colour says
/// what the place is for: the same colour in the world and in the quest's words.
/// </remarks>
internal static class AirBeacon
{
    /// <summary>Well over the tallest roofs, so that its top shows above the houses in between from the plaza.</summary>
    public const float Height = 60f;

    /// <summary>Wide enough to be a few pixels across from the far side of the city at 1280x720.</summary>
    private const float Radius = 2f;
    private const float TopRadius = 1.5f;
    private const float BeamAlpha = 0.7f;

    public static SceneObject Build(Transform parent, Color colour)
    {
        var pointer = new SceneObject("AirPointer", parent);
        var beam = new SceneObject("Beam", pointer.Transform);
        var renderer = beam.Add(new MeshRenderer(new MeshBuilder()
            .Frustum(Radius, TopRadius, Height, 12, Color.White)
            .Build("BeaconBeam"), new Material("BeaconBeam", colour.WithAlpha(BeamAlpha)) { Transparent = true, Unlit = true })
        { CastShadows = false, ReceiveShadows = false });

        var effect = pointer.Add(new VisualEffect(Gems(colour)));
        pointer.Add(new PositionBinder { Target = pointer.Transform });
        pointer.Add(new MarkerZoneAirPointerVFX(effect));
        pointer.Add(new AirPointerBeam(effect, renderer));
        return pointer;
    }

    /// <summary>Gems rising up the beam: its shimmer, which catches the eye where a still column would not.</summary>
    private static EffectDefinition Gems(Color colour) => new EffectDefinition("BeaconGems")
        .Vector("Position", Vector3.Zero)
        .Float(MarkerZoneAirPointerVFX.FadeControl, 0f)
        .Emit(new Emitter
        {
            Name = "Rising",
            Rate = 30,
            Lifetime = new(3.5f, 4.5f),
            Speed = new(9f, 12f),
            ConeAngle = 2,
            SpawnRadius = 0.6f,
            StartSize = new(0.7f, 1.2f),
            SizeOverLife = new FloatRamp((0f, 0f), (0.1f, 1f), (1f, 0.3f)),
            ColorOverLife = new ColorRamp((0f, Color.White), (0.2f, colour), (0.85f, colour), (1f, colour.WithAlpha(0))),
            Spin = new(90, 240),
            // Solid glowing gems, not added light: against a bright sky only a solid colour shows from afar.
            Shape = ParticleShape.Ball,
            Glow = true,
            Tumble = true,
            PositionProperty = "Position",
            AlphaProperty = MarkerZoneAirPointerVFX.FadeControl,
            AlphaFadesOut = true,
            Capacity = 150,
        });
}
