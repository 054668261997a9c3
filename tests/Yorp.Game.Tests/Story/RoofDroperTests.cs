using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.GrabItems;
using Yorp.Game.Interactive;
using Yorp.Game.Services.ScenePropsFinder;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Tests.Catch;

namespace Yorp.Game.Tests.Story;

public class RoofDroperTests
{
    private const float RoofTop = 5f;
    private static readonly Vector3 RoofCentre = new(12, RoofTop, 12);

    /// <summary>The catch stage with a roof 6 m square and 5 m up beside the player, a ledge half a metre under its east
    /// side, and a roof watch over it; its units are placed by each test.</summary>
    private sealed class Roof : IDisposable
    {
        public Roof(int needToComplete, int units, bool spares = false)
        {
            Stage = new CatchStage(services: f =>
            {
                f.Register<IStoryService>(Story);
                f.Register<IScenePropsFinderService>(new ScenePropsFinderService());
            });
            var world = Stage.Fixture.World;
            new SceneObject("Roof") { Transform = { Position = RoofCentre - new Vector3(0, RoofTop / 2, 0) } }.Add(new BoxCollider(new Vector3(6, RoofTop, 6)));
            new SceneObject("Ledge") { Transform = { Position = RoofCentre + new Vector3(4, -0.75f, 0) } }.Add(new BoxCollider(new Vector3(2, 0.5f, 6)));
            for (var i = 0; i < units; i++)
                Units.Add(Stage.Place(RoofCentre + new Vector3(-1.5f + 3f * (i % 2), 0.02f, -1.5f + 3f * (i / 2))));
            var droper = new SceneObject("Droper") { Transform = { Position = RoofCentre } };
            droper.Add(new BoxCollider(new Vector3(4.8f, 4.5f, 4.8f), new Vector3(0, 1.75f, 0)) { IsTrigger = true });
            var spare = spares ? NamedCatalog<SceneObject>.Shared.Get(GrabItemTemplates.LargeAirConditioner) : null;
            Droper = droper.Add(new RoofDroper(QuestId.Q5_CatchTutorial, Units, needToComplete, spare));
            Stage.Run(0.5);
            Droper.Activate();
            Stage.Run(0.5);
        }

        public CatchStage Stage { get; }

        public RecordingStory Story { get; } = new();

        public List<GrabItem> Units { get; } = new();

        public RoofDroper Droper { get; }

        /// <summary>A release as the catch makes it, with the unit wherever it is now.</summary>
        public void Release(GrabItem item)
        {
            item.Grabbing(true);
            item.Grabbing(false);
        }

        /// <summary>Carries the unit off by hand to <paramref name="at"/>, still, as the catch would leave it hanging there.</summary>
        public void Move(GrabItem item, Vector3 at)
        {
            item.Transform.Position = at;
            item.Rigidbody!.Velocity = Vector3.Zero;
            Stage.Run(0.1);
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void A_release_over_the_roof_or_onto_a_ledge_is_no_drop_one_below_counts_at_every_release_and_enough_complete_the_quest()
    {
        using var roof = new Roof(needToComplete: 3, units: 2);
        var (first, second) = (roof.Units[0], roof.Units[1]);

        roof.Release(first);
        roof.Stage.Run(0.1);
        Assert.Equal(0, roof.Droper.DropCount);

        // Put on the ledge, under a metre below where it stood: it rests there two seconds and is no drop.
        roof.Move(second, RoofCentre + new Vector3(4, -0.48f, 0));
        roof.Release(second);
        roof.Stage.Run(2.5);
        Assert.Equal(0, roof.Droper.DropCount);

        // Off the edge: counted on the way down, and again at each release where it lies.
        roof.Move(first, RoofCentre + new Vector3(-4.5f, 0.5f, 0));
        roof.Release(first);
        roof.Stage.Run(2);
        Assert.Equal(1, roof.Droper.DropCount);
        Assert.Empty(roof.Story.Completed);
        roof.Release(first);
        roof.Stage.Run(0.1);
        roof.Release(first);
        roof.Stage.Run(0.1);
        Assert.Equal(3, roof.Droper.DropCount);
        Assert.Equal([QuestId.Q5_CatchTutorial], roof.Story.Completed);
        Assert.Empty(roof.Stage.Fixture.Errors);
    }

    [Fact]
    public void Grabbing_another_unit_before_the_first_has_fallen_a_metre_loses_its_drop_and_a_watched_unit_gone_ends_quietly()
    {
        using var roof = new Roof(needToComplete: 0, units: 2);
        var (first, second) = (roof.Units[0], roof.Units[1]);
        roof.Move(first, RoofCentre + new Vector3(-4.5f, 0.3f, 0));
        first.Grabbing(false);
        second.Grabbing(true);
        roof.Stage.Run(2);
        Assert.Equal(0, roof.Droper.DropCount);
        Assert.Empty(roof.Story.Completed);

        // Watched on the ledge, and destroyed before it has rested long enough: the watch just ends.
        roof.Move(second, RoofCentre + new Vector3(4, -0.48f, 0));
        second.Grabbing(false);
        roof.Stage.Run(0.5);
        roof.Stage.Fixture.World.Destroy(second.Owner);
        roof.Stage.Run(3);
        Assert.Equal(0, roof.Droper.DropCount);
        Assert.Empty(roof.Story.Completed);
        Assert.Empty(roof.Stage.Fixture.Errors);
    }

    [Fact]
    public void While_its_quest_runs_the_roof_gets_a_spare_for_each_unit_gone_that_the_drops_still_need_and_none_once_it_has_ended()
    {
        using var roof = new Roof(needToComplete: 3, units: 4, spares: true);
        var (first, second) = (roof.Units[0], roof.Units[1]);
        Vector3[] spots = [first.Transform.Position, second.Transform.Position];
        first.Get<GrabLife>()!.ApplyDamage(1000);
        second.Get<GrabLife>()!.ApplyDamage(1000);
        roof.Stage.Run(4);
        // Broken but not yet gone: they can still be caught and dropped, so nothing comes yet.
        Assert.Equal(4, roof.Droper.GrabItems.Count);
        roof.Stage.Run(5);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        // Two units stand and three drops are needed: one spare, on a spot left free.
        var spare = Assert.Single(roof.Droper.GrabItems.Skip(4));
        Assert.Contains(spots, p => Vector3.Distance(p with { Y = 0 }, spare.Transform.Position with { Y = 0 }) < 0.1f);
        Assert.InRange(spare.InitialHeight, RoofTop, RoofTop + 0.1f);

        // The spare is watched like the rest: dropped off the edge, it counts.
        roof.Move(spare, RoofCentre + new Vector3(-4.5f, 0.5f, 0));
        roof.Release(spare);
        roof.Stage.Run(2);
        Assert.Equal(1, roof.Droper.DropCount);

        roof.Droper.Deactivate();
        roof.Stage.Fixture.World.Destroy(roof.Units[2].Owner);
        roof.Stage.Run(2);
        Assert.Equal(5, roof.Droper.GrabItems.Count);
        Assert.Empty(roof.Stage.Fixture.Errors);
    }

    [Fact]
    public void A_unit_gone_while_its_drop_is_watched_is_replaced_like_any_other()
    {
        using var roof = new Roof(needToComplete: 2, units: 2, spares: true);
        var first = roof.Units[0];
        var spot = first.Transform.Position;
        roof.Move(first, RoofCentre + new Vector3(4, -0.48f, 0));
        first.Grabbing(false);
        roof.Stage.Run(0.5);
        roof.Stage.Fixture.World.Destroy(first.Owner);
        roof.Stage.Run(3);

        var spare = Assert.Single(roof.Droper.GrabItems.Skip(2));
        Assert.Equal(0f, Vector3.Distance(spot with { Y = 0 }, spare.Transform.Position with { Y = 0 }), 0.1f);
        Assert.Equal(0, roof.Droper.DropCount);
        Assert.Empty(roof.Stage.Fixture.Errors);
    }

    /// <summary>Says which quests were asked to complete, and nothing else.</summary>
    private sealed class RecordingStory : Zarvo.Services.ServiceBase, IStoryService
    {
        public List<QuestId> Completed { get; } = new();

        public event Action<QuestId>? OnQuestAccepted { add { } remove { } }

        public event Action<QuestId>? OnQuestCompleted { add { } remove { } }

        public QuestId ActiveQuest => QuestId.Q5_CatchTutorial;

        public void Construct()
        {
        }

        public void TryCompleteQuest() => Completed.Add(ActiveQuest);

        public void TryCompleteQuest(QuestId questId) => Completed.Add(questId);
    }
}
