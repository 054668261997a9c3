using Engine.Animation;

namespace Yorp.Content.Animal;

/// <summary>The animal's animator controller: a base layer for how it moves and an added layer for what it does.</summary>
/// <remarks>
/// The game feeds it the controller's state each frame (speed, ground, flight, climb rate and bank) and fires the
/// triggers on take-off, touchdown and each action. Actions play on their own layer, added onto the pose below,
/// so the legs keep walking and the wings keep beating while the animal spits or drops dung.
/// </remarks>
public static class AnimalAnimator
{
    /// <summary>0 standing, 1 walking, 2 sprinting; between, the clips blend.</summary>
    public const string Speed = "Speed";
    public const string Grounded = "Grounded";
    public const string Flying = "Flying";

    /// <summary>Metres a second, up positive: flapping while climbing or level, gliding while sinking.</summary>
    public const string VerticalSpeed = "VerticalSpeed";

    /// <summary>-1 a full turn left, +1 a full turn right.</summary>
    public const string Bank = "Bank";

    public const string Jump = "Jump";
    public const string Land = "Land";
    public const string Spit = "Spit";
    public const string Dung = "Dung";
    public const string Catch = "Catch";

    /// <summary>State tags: on the ground, off it and not flying, and flying.</summary>
    public const string GroundTag = "Ground";
    public const string AirTag = "Air";
    public const string FlightTag = "Flight";

    public const int BaseLayer = 0;
    public const int ActionLayer = 1;

    /// <summary>Faster than walking, the animal moves; below, it stands.</summary>
    private const float MovingSpeed = 0.1f;

    // Hysteresis between flapping and gliding, so a flight near level does not flicker between them.
    private const float StartGlide = -1f;
    private const float StartFlapping = -0.5f;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Animal")
            .Float(Speed).Bool(Grounded, true).Bool(Flying).Float(VerticalSpeed).Float(Bank)
            .Trigger(Jump).Trigger(Land).Trigger(Spit).Trigger(Dung).Trigger(Catch);
        AddMovement(controller.AddLayer("Base"));
        AddActions(controller.AddLayer("Action", LayerBlending.Additive));
        return controller;
    }

    private static void AddMovement(AnimatorLayer layer)
    {
        var idle = layer.AddState("Idle", GroundClips.Idle()).Tagged(GroundTag);
        var move = layer.AddState("Move", BlendTree.On(Speed).Add(1f, GroundClips.Walk()).Add(2f, GroundClips.Sprint())).Tagged(GroundTag);
        var land = layer.AddState("Land", GroundClips.Land()).Tagged(GroundTag);
        var jump = layer.AddState("Jump", AirClips.Jump()).Tagged(AirTag);
        var fall = layer.AddState("Fall", AirClips.Fall()).Tagged(AirTag);
        var fly = layer.AddState("Fly", Banked(AirClips.Fly, "Fly")).Tagged(FlightTag);
        var glide = layer.AddState("Glide", Banked(AirClips.Glide, "Glide")).Tagged(FlightTag);

        idle.To(move).Greater(Speed, MovingSpeed).Fade(0.15f);
        move.To(idle).Less(Speed, MovingSpeed).Fade(0.2f);
        foreach (var ground in (ReadOnlySpan<AnimatorState>)[idle, move, land])
        {
            ground.To(jump).If(Jump).Fade(0.05f);
            ground.To(fly).If(Flying).Fade(0.25f);
            ground.To(fall).IfNot(Grounded).Fade(0.2f);
        }

        jump.To(fly).If(Flying).Fade(0.2f);
        jump.To(fall).Fade(0.15f);
        fall.To(fly).If(Flying).Fade(0.25f);

        fly.To(glide).Less(VerticalSpeed, StartGlide).Fade(0.4f);
        glide.To(fly).Greater(VerticalSpeed, StartFlapping).Fade(0.25f);
        foreach (var air in (ReadOnlySpan<AnimatorState>)[fall, fly, glide])
            air.To(land).If(Grounded).IfNot(Flying).Fade(0.05f);
        foreach (var flight in (ReadOnlySpan<AnimatorState>)[fly, glide])
            flight.To(fall).IfNot(Flying).Fade(0.3f);

        // A touchdown the game reports plays the landing from wherever the animal is; restarting it if the
        // ground was felt a frame before the trigger came costs nothing and leaves no trigger waiting.
        layer.FromAnyState(land).If(Land).ToSelf().Fade(0.05f);
        land.To(move).Greater(Speed, MovingSpeed).AfterExitTime(0.4f).Fade(0.15f);
        land.To(idle).AfterExitTime(0.8f).Fade(0.15f);
    }

    private static void AddActions(AnimatorLayer layer)
    {
        var none = layer.AddState("None", ActionClips.None());
        foreach (var (trigger, clip) in (ReadOnlySpan<(string, AnimationClip)>)[(Spit, ActionClips.Spit()), (Dung, ActionClips.Dung()), (Catch, ActionClips.Catch())])
        {
            var action = layer.AddState(trigger, clip);
            // A press during the action waits for it to end and then plays it again: restarting would cut off a
            // spit before its release, and every press must be one spit.
            layer.FromAnyState(action).If(trigger).Fade(0.05f);
            action.To(none).Fade(0.1f);
        }
    }

    /// <summary>One clip per lean, blended along the bank: full left, level, full right.</summary>
    private static BlendTree Banked(Func<string, float, AnimationClip> clip, string name) =>
        BlendTree.On(Bank).Add(-1f, clip(name + "Left", -1f)).Add(0f, clip(name, 0f)).Add(1f, clip(name + "Right", 1f));
}
