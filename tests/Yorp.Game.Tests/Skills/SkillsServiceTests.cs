/*
 * Checks when the skills service accepts or refuses a use, and what it reports. Debugging writes
 * the skill records before the stage starts its services, and turns on the debug output that
 * several assertions read. Events then records activations and deactivations as text, in the order
 * they happen. Cooldowns move on only when a test runs the stage.
 */
using Yorp.Game.Services.Skills;
using Yorp.Game.Tests.Fakes;
using Yorp.Game.Tests.Players;

namespace Yorp.Game.Tests.Skills;

public class SkillsServiceTests
{
    /// <summary>
    /// In these records 3 is the spit and 2 the dung, so the default list registers both. The
    /// dung's cooldown is fixed at 3, which is why a test using it first waits 3.1 seconds.
    /// </summary>
    private static void Debugging(ServiceFixture f, string skills = "[2, 3]", int spitPriority = 0, int dungPriority = 0, int spitCooldown = 1)
    {
        // With two dollar signs only doubled braces are filled in, so single braces stay as plain
        // JSON.
        f.WriteAsset("Services/SkillsSettings", $$"""{"Debug": true, "Skills": {{skills}}}""");
        f.WriteAsset("Services/SkillStaticData/SpitShot",
            $$"""{"$type": "SpitShot", "Debug": true, "SkillId": 3, "Priority": {{spitPriority}}, "Cooldown": {{spitCooldown}}, "ModeID": "SpitShot"}""");
        f.WriteAsset("Services/SkillStaticData/DungShot",
            $$"""{"$type": "DungShot", "Debug": true, "SkillId": 2, "Priority": {{dungPriority}}, "Cooldown": 3, "ModeID": "DungShot", "Charges": 1}""");
    }

    /// <summary>
    /// The returned list is live and fills as the events fire, so this has to be called before the
    /// uses it should record.
    /// </summary>
    private static List<string> Events(SkillsService skills)
    {
        var events = new List<string>();
        skills.OnSkillActivated += id => events.Add($"on {id}");
        skills.OnSkillDeactivated += id => events.Add($"off {id}");
        return events;
    }

    [Fact]
    public void A_shot_activates_and_deactivates_in_one_use_and_is_refused_until_its_cooldown_has_run()
    {
        using var stage = new PlayerStage(assets: f => Debugging(f, spitCooldown: 3));
        stage.Spawner.CreatePlayer();
        var events = Events(stage.Skills);

        // The cooldown already runs from the start, so a use at once is refused and raises no
        // event.
        stage.Skills.UseSkill(SkillId.SpitShot);
        Assert.Empty(events);
        stage.Run(3.1);
        stage.Skills.UseSkill(SkillId.SpitShot);
        // No frame is stepped after the use, so both events must come from within UseSkill.
        Assert.Equal(["on SpitShot", "off SpitShot"], events);
        var lines = stage.Fixture.Lines.ToList();
        Assert.True(lines.IndexOf("Activate SpitShot") < lines.IndexOf("Deactivate SpitShot"));

        // Only 2.5 of the 3 seconds have passed, so the event count stays at 2. The further 0.6
        // below brings it to 3.1, and the next use adds another pair.
        stage.Run(2.5);
        stage.Skills.UseSkill(SkillId.SpitShot);
        Assert.Equal(2, events.Count);
        Assert.Contains("Can use SpitShot - cooldown not completed", stage.Fixture.Lines);

        stage.Run(0.6);
        stage.Skills.UseSkill(SkillId.SpitShot);
        Assert.Equal(4, events.Count);
    }

    [Fact]
    public void A_paused_clock_freezes_the_cooldown()
    {
        using var stage = new PlayerStage(assets: f => Debugging(f, spitCooldown: 1));
        // Lets the initial cooldown of 1 second run out, so that the first use succeeds and starts
        // a new one.
        stage.Run(1.1);
        var events = Events(stage.Skills);
        stage.Skills.UseSkill(SkillId.SpitShot);
        Engine.Timing.Time.Scale = 0;
        try
        {
            // Twice the cooldown in frames, but at scale 0 the game clock stands still, so the
            // second use must be refused.
            stage.Run(2);
            stage.Skills.UseSkill(SkillId.SpitShot);
            Assert.Equal(2, events.Count);
        }
        finally
        {
            // The scale is static and would otherwise stay at 0 for later tests.
            Engine.Timing.Time.Scale = 1;
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void While_a_skill_is_in_use_only_one_of_equal_or_higher_priority_may_be_used(int spitPriority, bool used)
    {
        using var stage = new PlayerStage(assets: f => Debugging(f, spitPriority: spitPriority, dungPriority: 2, spitCooldown: 0));
        // Outlasts the dung's cooldown of 3, leaving priority as the only reason for a refusal.
        stage.Run(3.1);
        var events = Events(stage.Skills);
        // The dung is in use from its activation until its deactivation has been told.
        stage.Skills.OnSkillActivated += id =>
        {
            // The nested use raises this same event for the spit, so the check on the id keeps the
            // handler from calling itself again.
            if (id == SkillId.DungShot)
                stage.Skills.UseSkill(SkillId.SpitShot);
        };

        stage.Skills.UseSkill(SkillId.DungShot);

        // Against the dung's priority of 2, a spit of 1 is refused and logged, while 2 and 3 go
        // through. An accepted spit finishes inside the dung's use, so the dung's deactivation is
        // last either way.
        Assert.Equal(used, events.Contains("on SpitShot"));
        Assert.Equal(!used, stage.Fixture.Lines.Contains($"The priority of the previous skill (2) is higher than the current {spitPriority}"));
        Assert.Equal("off DungShot", events[^1]);
    }

    [Fact]
    public void Unknown_ids_are_warned_about_and_a_listed_id_without_a_skill_is_an_error()
    {
        // Id 4 has no implementation and id 3 does. The dung has a record but is not listed, so
        // asking for it below gives the same warning as None.
        using var stage = new PlayerStage(assets: f => Debugging(f, skills: "[4, 3]"));

        stage.Skills.UseSkill(SkillId.None);
        stage.Skills.UseSkill(SkillId.DungShot);

        Assert.Contains("The skill cannot be registered. There is no implementation for the id 4.", stage.Fixture.Errors);
        Assert.Contains("The requested skill (id:None) is not in the dictionary.", stage.Fixture.Lines);
        Assert.Contains("The requested skill (id:DungShot) is not in the dictionary.", stage.Fixture.Lines);
        Assert.NotNull(stage.Skills.GetSkill(SkillId.SpitShot));
        Assert.Null(stage.Skills.GetSkillPreActivator(SkillId.SpitShot));
    }
}
