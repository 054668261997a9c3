/*
 * Builds each effect as one chain: a new EffectDefinition, its Float and Vector properties, then
 * Emit calls, all returning that same definition. Properties must be declared before the emitters
 * that name them, because Emit resolves names to slots at once and throws on an unknown one. Burst
 * emitters set Capacity equal to Burst; steady ones keep it above Rate times the longest Lifetime,
 * as in the fire's smoke, where 6 a second for 3 seconds needs 18 of 20 places at Intensity 1. The
 * recipes draw on one static palette, so changing a colour may alter several effects.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Ready-made effects in the city's bright toy style, as examples of building effects in code.</summary>
/// <remarks>Each call builds a fresh definition; build one per kind and share it among the effects that use it.</remarks>
public static class EffectRecipes
{
    /// <summary>
    /// Tints the explosion's Flash alone, through ColorRamp.FadeOut, which holds the colour and
    /// takes only alpha down to 0 over the 0.18 second life. Burst and Capacity are both 1, so a
    /// single additive particle carries the whole flash and this tint sets its look.
    /// </summary>
    private static readonly Color FlashWhite = new(1f, 0.95f, 0.75f);
    /// <summary>
    /// The most widely shared colour here: Fireball and Flames start with it, Sparks fade out in
    /// it, Glints end in it and Core keeps it throughout. Core changes only alpha, from 0 to the
    /// full colour at mid-life and back to 0, so it swells and fades without a shift in hue.
    /// </summary>
    private static readonly Color FireYellow = Color.Hex(0xFFE14D);
    /// <summary>
    /// The middle step between yellow and red in both fires. Key times are fractions of a
    /// particle's life, so the moment varies: Fireball reaches it at 0.35, which is about 0.16
    /// seconds into a 0.45 second life but 0.28 into one of 0.8. Flames reach it later, at 0.45.
    /// </summary>
    private static readonly Color FireOrange = Color.Hex(0xFF8A1F);
    /// <summary>
    /// Fireball passes through this at 0.75 of its life on the way to soot, while Flames end on it
    /// at alpha 0.4. Flames therefore do not fade out fully; their size ramp, down to 0.15 at the
    /// end, does the rest of the vanishing.
    /// </summary>
    private static readonly Color FireRed = Color.Hex(0xE8402A);
    /// <summary>
    /// Ends the explosion's Fireball at alpha 0.6 and begins the fire's Smoke. That smoke has it at
    /// both 0 and 0.1, with alpha 0 and then 0.85: since a ramp blends colour along with alpha,
    /// repeating the same colour lets the smoke fade in without changing hue.
    /// </summary>
    private static readonly Color Soot = Color.Hex(0x4A4452);
    /// <summary>
    /// Colours the explosion's Smoke for its whole life, with only alpha falling from 0.95 through
    /// 0.7 to 0. In the fire it is where the smoke pales from soot, at 0.7 of life and alpha 0.55,
    /// before fading out in the same grey.
    /// </summary>
    private static readonly Color SmokeGrey = Color.Hex(0x8C8794);
    /// <summary>
    /// The Debris ramp repeats this at 0 and 0.85 to hold it steady, then fades alpha to 0. Without
    /// the second key the chunks would fade from birth; with it, a chunk living 1.8 seconds fades
    /// only in its last 0.27.
    /// </summary>
    private static readonly Color Debris = Color.Hex(0x3B3A40);
    /// <summary>
    /// The only colour in Puff, which declares no properties, so game code cannot repaint it by
    /// name. Its ramp is written out instead of using ColorRamp.FadeOut because it begins at alpha
    /// 0.9, where FadeOut would begin with the colour as given.
    /// </summary>
    private static readonly Color Dust = Color.Hex(0xD9C29A);
    /// <summary>
    /// A Vector3 and not a Color, because it is the default of Splat's "Color" property and effect
    /// properties hold only floats and vectors. Droplets and Blob both read that property, so
    /// setting it repaints the two together. It is red, green, blue with no alpha, and each playing
    /// effect keeps its own value, leaving this default untouched.
    /// </summary>
    private static readonly Vector3 SpitGreen = new(0.55f, 0.9f, 0.35f);

    /// <summary>A blast: a white flash, a ball of fire, tumbling debris and a cloud of smoke. "Size" scales it.</summary>
    public static EffectDefinition Explosion() => new EffectDefinition("Explosion")
        .Float("Size", 1f)
        .Emit(new Emitter
        {
            Name = "Flash",
            Burst = 1,
            Lifetime = 0.18f,
            Speed = 0,
            StartSize = 5f,
            SizeProperty = "Size",
            SizeOverLife = FloatRamp.Line(0.6f, 1.5f),
            ColorOverLife = ColorRamp.FadeOut(FlashWhite),
            Shape = ParticleShape.Ball,
            Blend = ParticleBlend.Additive,
            Capacity = 1,
        })
        .Emit(new Emitter
        {
            Name = "Fireball",
            Burst = 16,
            Lifetime = new(0.45f, 0.8f),
            Speed = new(2f, 5f),
            ConeAngle = 180,
            SpawnRadius = 0.6f,
            Drag = 3f,
            Gravity = -2f,
            StartSize = new(1f, 1.7f),
            SizeProperty = "Size",
            SizeOverLife = new FloatRamp((0f, 0.5f), (0.25f, 1.1f), (1f, 0.2f)),
            ColorOverLife = new ColorRamp((0f, FireYellow), (0.35f, FireOrange), (0.75f, FireRed), (1f, Soot.WithAlpha(0.6f))),
            Shape = ParticleShape.Ball,
            Glow = true,
            Tumble = true,
            Spin = new(60, 200),
            Capacity = 16,
        })
        .Emit(new Emitter
        {
            Name = "Debris",
            Burst = 18,
            Lifetime = new(1.1f, 1.8f),
            Speed = new(6f, 11f),
            ConeAngle = 65,
            Gravity = 14f,
            Drag = 0.3f,
            StartSize = new(0.14f, 0.32f),
            ColorOverLife = new ColorRamp((0f, Debris), (0.85f, Debris), (1f, Debris.WithAlpha(0))),
            ShadeVariation = 0.3f,
            Shape = ParticleShape.Cube,
            Tumble = true,
            Spin = new(200, 600),
            Capacity = 18,
        })
        .Emit(new Emitter
        {
            Name = "Smoke",
            Burst = 12,
            BurstDelay = 0.12f,
            Lifetime = new(1.6f, 2.6f),
            Speed = new(1f, 2.5f),
            ConeAngle = 70,
            SpawnRadius = 0.8f,
            Gravity = -1.5f,
            Drag = 1.2f,
            StartSize = new(1.2f, 1.8f),
            SizeProperty = "Size",
            SizeOverLife = FloatRamp.Line(0.8f, 1.8f),
            ColorOverLife = new ColorRamp((0f, SmokeGrey.WithAlpha(0.95f)), (0.6f, SmokeGrey.WithAlpha(0.7f)), (1f, SmokeGrey.WithAlpha(0))),
            Shape = ParticleShape.Ball,
            Tumble = true,
            Spin = new(10, 40),
            Capacity = 12,
        });

    /// <summary>A fire that burns until stopped: flames riding the object, sparks, and smoke left behind.
    /// "Intensity" (1 by default) scales how much burns; 0 puts it out.</summary>
    public static EffectDefinition Fire() => new EffectDefinition("Fire")
        .Float("Intensity", 1f)
        .Emit(new Emitter
        {
            Name = "Flames",
            Rate = 26,
            RateProperty = "Intensity",
            SizeProperty = "Intensity",
            Lifetime = new(0.5f, 0.85f),
            Speed = new(0.4f, 1f),
            ConeAngle = 12,
            SpawnRadius = 0.45f,
            Gravity = -4f,
            Drag = 1f,
            StartSize = new(0.4f, 0.65f),
            SizeOverLife = new FloatRamp((0f, 0.6f), (0.2f, 1f), (1f, 0.15f)),
            ColorOverLife = new ColorRamp((0f, FireYellow), (0.45f, FireOrange), (1f, FireRed.WithAlpha(0.4f))),
            Shape = ParticleShape.Cube,
            Glow = true,
            Tumble = true,
            Spin = new(40, 160),
            Space = EffectSpace.Local,
            Capacity = 32,
        })
        .Emit(new Emitter
        {
            Name = "Sparks",
            Rate = 5,
            RateProperty = "Intensity",
            Lifetime = new(0.6f, 1.1f),
            Speed = new(1.5f, 3f),
            ConeAngle = 30,
            SpawnRadius = 0.4f,
            Gravity = -1f,
            StartSize = new(0.06f, 0.1f),
            ColorOverLife = ColorRamp.FadeOut(FireYellow),
            Shape = ParticleShape.Cube,
            Blend = ParticleBlend.Additive,
            Tumble = true,
            Spin = new(300, 700),
            Capacity = 8,
        })
        .Emit(new Emitter
        {
            Name = "Smoke",
            Rate = 6,
            RateProperty = "Intensity",
            Lifetime = new(2f, 3f),
            Speed = new(0.6f, 1.2f),
            ConeAngle = 15,
            Offset = new Vector3(0, 0.9f, 0),
            SpawnRadius = 0.3f,
            Gravity = -1.2f,
            Drag = 0.6f,
            StartSize = new(0.55f, 0.8f),
            SizeOverLife = FloatRamp.Line(0.7f, 2.2f),
            ColorOverLife = new ColorRamp((0f, Soot.WithAlpha(0f)), (0.1f, Soot.WithAlpha(0.85f)), (0.7f, SmokeGrey.WithAlpha(0.55f)), (1f, SmokeGrey.WithAlpha(0))),
            Shape = ParticleShape.Ball,
            Tumble = true,
            Spin = new(10, 40),
            Capacity = 20,
        });

    /// <summary>A wet splat: droplets thrown up and falling back. "Color" (red, green, blue) paints them.</summary>
    public static EffectDefinition Splat() => new EffectDefinition("Splat")
        .Vector("Color", SpitGreen)
        .Emit(new Emitter
        {
            Name = "Droplets",
            Burst = 20,
            Lifetime = new(0.45f, 0.8f),
            Speed = new(2.5f, 5.5f),
            ConeAngle = 75,
            SpawnRadius = 0.15f,
            Gravity = 14f,
            StartSize = new(0.12f, 0.24f),
            SizeOverLife = new FloatRamp((0f, 1f), (0.8f, 0.9f), (1f, 0.2f)),
            ColorProperty = "Color",
            Shape = ParticleShape.Ball,
            Capacity = 20,
        })
        .Emit(new Emitter
        {
            Name = "Blob",
            Burst = 5,
            Lifetime = new(0.35f, 0.5f),
            Speed = new(0.3f, 1f),
            ConeAngle = 90,
            SpawnRadius = 0.1f,
            StartSize = new(0.35f, 0.5f),
            SizeOverLife = FloatRamp.Line(1f, 0.3f),
            ColorProperty = "Color",
            Shape = ParticleShape.Ball,
            Tumble = true,
            Capacity = 5,
        });

    /// <summary>A puff of dust kicked up along the ground.</summary>
    public static EffectDefinition Puff() => new EffectDefinition("Puff")
        .Emit(new Emitter
        {
            Name = "Dust",
            Burst = 12,
            Lifetime = new(0.6f, 1f),
            Speed = new(1.5f, 3f),
            ConeAngle = 85,
            SpawnRadius = 0.2f,
            Gravity = -0.4f,
            Drag = 2.5f,
            StartSize = new(0.3f, 0.45f),
            SizeOverLife = FloatRamp.Line(0.7f, 1.6f),
            ColorOverLife = new ColorRamp((0f, Dust.WithAlpha(0.9f)), (1f, Dust.WithAlpha(0))),
            Shape = ParticleShape.Ball,
            Tumble = true,
            Spin = new(20, 90),
            Capacity = 12,
        });

    /// <summary>A marker's glint: stars winking around a point. "Position" places it in the world (a binder may feed it);
    /// "FadeControl" fades it out, from 0, shown, to 1, unseen.</summary>
    public static EffectDefinition Sparkle() => new EffectDefinition("Sparkle")
        .Vector("Position", Vector3.Zero)
        .Float("FadeControl", 0f)
        .Emit(new Emitter
        {
            Name = "Glints",
            Rate = 9,
            Lifetime = new(0.5f, 0.9f),
            Speed = new(0.2f, 0.6f),
            ConeAngle = 180,
            SpawnRadius = 0.5f,
            StartSize = new(0.25f, 0.45f),
            SizeOverLife = new FloatRamp((0f, 0f), (0.3f, 1f), (1f, 0f)),
            ColorOverLife = new ColorRamp((0f, Color.White), (1f, FireYellow)),
            Spin = new(90, 240),
            Shape = ParticleShape.Quad,
            Blend = ParticleBlend.Additive,
            PositionProperty = "Position",
            AlphaProperty = "FadeControl",
            AlphaFadesOut = true,
            Capacity = 16,
        })
        .Emit(new Emitter
        {
            Name = "Core",
            Rate = 3,
            Lifetime = 0.6f,
            Speed = 0,
            StartSize = 0.35f,
            SizeOverLife = new FloatRamp((0f, 0.6f), (0.5f, 1f), (1f, 0.6f)),
            ColorOverLife = new ColorRamp((0f, FireYellow.WithAlpha(0)), (0.5f, FireYellow), (1f, FireYellow.WithAlpha(0))),
            Shape = ParticleShape.Ball,
            Glow = true,
            Tumble = true,
            Spin = new(90, 180),
            PositionProperty = "Position",
            AlphaProperty = "FadeControl",
            AlphaFadesOut = true,
            Capacity = 4,
        });
}
