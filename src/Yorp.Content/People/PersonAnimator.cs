using Engine.Animation;

namespace Yorp.Content.People;

/// <summary>The pedestrians' animator controller, one for everybody: how they move, rage, strike, search, reel and fall.</summary>
/// <remarks>
/// <para>Layer 0 carries the body: the walk blended on speed, the two tempers (tagged "Angry", picked by
/// "Versions"), the stagger and the fall. Layer 1 lays the blow over the upper body, so a person can strike while
/// the legs do what they were doing, and with it the flailing hands of a flight ("Panic") and the raised fist of a
/// chase ("Chase"), so that the two runs read apart. Layer 2 lays the searches over the whole body: they are played standing.</para>
/// <para>The fall stays down and nothing leads out of it; a person taken back into the crowd is set standing again
/// by <see cref="StandUp"/>. While down, the upper layers are switched off, so that a blow or a search that was
/// under way does not go on lying on the ground.</para>
/// </remarks>
public static class PersonAnimator
{
    // Parameters the walking and the behaviours drive.
    public const string Speed = "Speed";
    public const string Angle = "Angle";
    public const string HasAngry = "HasAngry";
    public const string Versions = "Versions";
    public const string HasAttack = "HasAttack";
    public const string DistanceToTarget = "DistanceToTarget";
    public const string AttackDecision = "AttackDecision";
    public const string LookingSearch = "LookingSearch";
    public const string Rand = "Rand";
    public const string Hit = "Hit";
    public const string Dead = "Dead";
    public const string Panic = "Panic";
    public const string Chase = "Chase";

    // States the behaviours look for by name.
    public const string MoveBlendTree = "MoveBlendTree";
    public const string AngryFists = "Angry_V1";
    public const string AngryWaving = "Angry_V2";
    public const string HitState = "Hit";
    public const string Fall = "Fall";
    public const string Attack = "Attack_V1";
    public const string Rest = "None";

    // Tags.
    public const string AngryTag = "Angry";
    public const string SearchTag = "LookingSearch";
    public const string HitTag = "Hit";
    public const string DeadTag = "Dead";
    public const string MoveTag = "Move";

    public const int BaseLayer = 0;
    public const int AttackLayer = 1;
    public const int SearchLayer = 2;

    /// <summary>Speeds on the blend: standing, strolling and running. A chase or a fright runs at 1.</summary>
    public const float IdleSpeed = 0f;
    public const float WalkSpeed = 0.4f;
    public const float RunSpeed = 1f;

    /// <summary>How fast the ground must pass under a person at the walk and the run, in metres a second of the
    /// figure (times the height scale), for the feet not to slide.</summary>
    public const float WalkMetresPerSecond = MoveClips.WalkStride / MoveClips.WalkLength;
    public const float RunMetresPerSecond = MoveClips.RunStride / MoveClips.RunLength;

    /// <summary>Within this distance of the animal a striking person strikes again after each blow.</summary>
    public const float Reach = 2.5f;

    /// <summary>"AttackDecision": 0 while attacking, -1 when not; a fresh animator is not attacking.</summary>
    public const int Attacking = 0;
    public const int NotAttacking = -1;

    // Fades, in seconds: short enough that a reaction is seen at once, long enough that nothing pops.
    private const float QuickFade = 0.08f;
    private const float Fade = 0.2f;
    private const float SlowFade = 0.3f;

    /// <summary>The versions of the temper: 1 when a skill's hit set it off, 2 when the animal bumped into them.</summary>
    public const int HitEffectVersion = 1;
    public const int BumpedVersion = 2;

    private static readonly Lazy<AnimatorController> SharedController = new(CreateController);

    /// <summary>The one controller every pedestrian's animator runs, so they share the table of parts.</summary>
    public static AnimatorController Shared => SharedController.Value;

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Pedestrian")
            .Float(Speed).Float(Angle)
            .Trigger(HasAngry).Int(Versions)
            .Trigger(HasAttack).Float(DistanceToTarget, 100f).Int(AttackDecision, NotAttacking)
            .Trigger(LookingSearch).Int(Rand)
            .Trigger(Hit).Trigger(Dead)
            .Bool(Panic).Bool(Chase);
        AddBody(controller.AddLayer("Base"));
        AddAttack(controller.AddLayer("Attack").Masked(PersonParts.Torso));
        AddSearch(controller.AddLayer("Search"));
        return controller;
    }

    /// <summary>Puts a person knocked down back on its feet, walking, as when the crowd reuses it.</summary>
    public static void StandUp(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        foreach (var trigger in (ReadOnlySpan<string>)[HasAngry, HasAttack, LookingSearch, Hit, Dead])
            animator.ResetTrigger(trigger);
        animator.SetInteger(AttackDecision, NotAttacking);
        animator.SetInteger(Rand, 0);
        animator.SetBool(Panic, false);
        animator.SetBool(Chase, false);
        animator.Play(MoveBlendTree, BaseLayer);
        animator.Play(Rest, AttackLayer);
        animator.Play(Rest, SearchLayer);
        animator.SetLayerWeight(AttackLayer, 1f);
        animator.SetLayerWeight(SearchLayer, 1f);
    }

    /// <summary>Knocks a person down: the fall on the body, and nothing laid over it.</summary>
    public static void KnockDown(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetTrigger(Dead);
        animator.SetInteger(AttackDecision, NotAttacking);
        animator.SetLayerWeight(AttackLayer, 0f);
        animator.SetLayerWeight(SearchLayer, 0f);
    }

    private static void AddBody(AnimatorLayer layer)
    {
        var move = layer.AddState(MoveBlendTree, BlendTree.On(Speed)
            .Add(IdleSpeed, MoveClips.Idle()).Add(WalkSpeed, MoveClips.Walk()).Add(RunSpeed, MoveClips.Run())).Tagged(MoveTag);
        var fists = layer.AddState(AngryFists, ReactionClips.FistsAndStamps()).Tagged(AngryTag);
        var waving = layer.AddState(AngryWaving, ReactionClips.ArmsWaving()).Tagged(AngryTag);
        var hit = layer.AddState(HitState, ReactionClips.Stagger()).Tagged(HitTag);
        var fall = layer.AddState(Fall, ReactionClips.Fall()).Tagged(DeadTag);

        // Down is down: from anywhere, and never again from the ground.
        layer.FromAnyState(fall).If(Dead).Fade(QuickFade);

        // A blow cuts into walking, a temper or another stagger; it waits out nothing.
        foreach (var state in (ReadOnlySpan<AnimatorState>)[move, fists, waving, hit])
            state.To(hit).If(Hit).Fade(QuickFade);

        // A temper starts only from walking: one that comes mid-stagger waits for the stagger to end.
        move.To(fists).If(HasAngry).EqualTo(Versions, HitEffectVersion).Fade(Fade);
        move.To(waving).If(HasAngry).Fade(Fade);

        foreach (var state in (ReadOnlySpan<AnimatorState>)[fists, waving, hit])
            state.To(move).AfterExitTime(1f).Fade(SlowFade);
    }

    private static void AddAttack(AnimatorLayer layer)
    {
        var rest = layer.AddState(Rest, AttackClips.None());
        var attack = layer.AddState(Attack, AttackClips.Slam());
        rest.To(attack).If(HasAttack).Fade(QuickFade);
        // Blow after blow while the animal stays close and the attack is not called off; the rest between lets the
        // person turn to face it again.
        rest.To(attack).EqualTo(AttackDecision, Attacking).Less(DistanceToTarget, Reach).AfterExitTime(1f).Fade(QuickFade);
        attack.To(rest).AfterExitTime(1f).Fade(Fade);
        attack.To(rest).EqualTo(AttackDecision, NotAttacking).Fade(Fade);

        // The flight's and the chase's upper bodies, for as long as the behaviour holds its flag up; a blow cuts in.
        AnimationClip panicClip = RunClips.Panic(), chaseClip = RunClips.Chase();
        var panic = layer.AddState(panicClip.Name, panicClip);
        var chase = layer.AddState(chaseClip.Name, chaseClip);
        rest.To(panic).If(Panic).Fade(Fade);
        rest.To(chase).If(Chase).Fade(Fade);
        panic.To(rest).IfNot(Panic).Fade(Fade);
        chase.To(rest).IfNot(Chase).Fade(Fade);
        panic.To(attack).If(HasAttack).Fade(QuickFade);
        chase.To(attack).If(HasAttack).Fade(QuickFade);
    }

    private static void AddSearch(AnimatorLayer layer)
    {
        var rest = layer.AddState(Rest, AttackClips.None());
        var clips = SearchClips.All();
        for (var i = 0; i < clips.Length; i++)
        {
            var search = layer.AddState(clips[i].Name, clips[i]).Tagged(SearchTag);
            rest.To(search).If(LookingSearch).EqualTo(Rand, i).Fade(Fade);
            search.To(rest).AfterExitTime(1f).Fade(SlowFade);
        }
    }
}
