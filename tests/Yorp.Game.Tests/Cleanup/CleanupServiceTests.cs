/*
 * Checks when the cleanup service lets go of an enrolled object: it must be old enough, far enough
 * from the player and out of the main camera's view. Stage sets up a world and the service, and
 * Age calls the service's fixed step directly, so time passes for the entries without the world
 * being stepped. Each test places a Wreck so that one condition at a time holds it back, and the
 * callback given to Activation shows when it is released.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Services.Cleanup;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.Cleanup;

public class CleanupServiceTests
{
    /// <summary>The ageing steps after which an entry is first older than the limit.</summary>
    private const int Steps = 750;

    /// <summary>
    /// Stands in for anything that can be cleaned up. The object is built once from the
    /// constructor's arguments, and tests move it through its transform while the service holds it.
    /// </summary>
    private sealed class Wreck(string name, Vector3 position, bool withRenderer = false) : ICleanup
    {
        private readonly SceneObject _object = Build(name, position, withRenderer);

        public Transform CleanupTransform => _object.Transform;

        /// <summary>
        /// Null when the wreck was made without a renderer, which leaves the service just the
        /// transform to judge the view by.
        /// </summary>
        public MeshRenderer? CleanupRenderer => _object.Get<MeshRenderer>();

        private static SceneObject Build(string name, Vector3 position, bool withRenderer)
        {
            var obj = new SceneObject(name) { Transform = { Position = position } };
            if (withRenderer)
                obj.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(4, 4, 4), Color.White).Build(), new Material("Wreck", Color.White)));
            return obj;
        }
    }

    /// <summary>A level with the player at the origin and, when asked, a main camera there looking along +z.</summary>
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// The order counts: the world is started, then the player's spawner is registered, and the
        /// cleanup service is started last, when both are there. Fixture and Cleanup already exist
        /// at this point, since their initialisers run before the constructor's body.
        /// </summary>
        public Stage(bool camera = true)
        {
            Fixture.StartWorld(_ =>
            {
                if (camera)
                    new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add(new Camera());
            });
            Fixture.Register<IPlayerSpawnerService>(new ReadyPlayerSpawner());
            Fixture.Start(Fixture.Register<ICleanupService>(Cleanup));
        }

        public ServiceFixture Fixture { get; } = new();
        public CleanupService Cleanup { get; } = new();

        /// <summary>
        /// Calls the step by hand, so a test decides exactly how many steps an entry ages.
        /// </summary>
        public void Age(int steps)
        {
            for (var i = 0; i < steps; i++)
                Cleanup.FixedTick();
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void An_old_far_unseen_object_is_released_once_on_its_750th_step_with_its_first_callback()
    {
        using var stage = new Stage();
        var calls = new List<string>();
        var behind = new Wreck("Behind", new Vector3(0, 0, -30));
        stage.Cleanup.Activation(behind, () => calls.Add("first"));
        // A second enrolment of the same object neither replaces the first callback nor adds
        // another, as the single call below proves.
        stage.Cleanup.Activation(behind, () => calls.Add("second"));

        // After 749 steps nothing may happen and the 750th must release. The 1500 steps that
        // follow show that the entry is gone.
        stage.Age(Steps - 1);
        Assert.Empty(calls);
        stage.Age(1);
        Assert.Equal(["first"], calls);
        stage.Age(Steps * 2);
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void An_object_near_the_player_waits_however_old_and_goes_on_the_first_step_it_is_far_enough()
    {
        using var stage = new Stage();
        var released = 0;
        // Behind the camera, so distance alone holds it: 20 is still near and 20.5 is far enough.
        var wreck = new Wreck("Near", new Vector3(0, 0, -20));
        stage.Cleanup.Activation(wreck, () => released++);

        stage.Age(Steps * 3);
        Assert.Equal(0, released);

        wreck.CleanupTransform.Position = new Vector3(0, 0, -20.5f);
        // One step is enough, because the entry kept its age while it waited.
        stage.Age(1);
        Assert.Equal(1, released);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_in_view_stays_until_it_leaves_the_view(bool withRenderer)
    {
        using var stage = new Stage();
        var released = 0;
        // At 40 it is beyond the distance that held the wreck back in the test above, so being in
        // view is the one thing left to keep it.
        var ahead = new Wreck("Ahead", new Vector3(0, 0, 40), withRenderer);
        stage.Cleanup.Activation(ahead, () => released++);

        stage.Age(Steps + 10);
        Assert.Equal(0, released);

        // Far off to the side: the centre leaves the view, and so does the whole box.
        ahead.CleanupTransform.Position = new Vector3(200, 0, 40);
        stage.Age(1);
        Assert.Equal(1, released);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_released_until_one_comes_with_the_player()
    {
        using var stage = new Stage(camera: false);
        var released = 0;
        stage.Cleanup.Activation(new Wreck("Behind", new Vector3(0, 0, -50)), () => released++);

        stage.Age(Steps * 2);
        Assert.Equal(0, released);

        // The level's camera rides on the player, made after the service has started.
        new SceneObject("CameraRig") { Tag = Tags.MainCamera }.Add(new Camera());
        // Released on the first step with a camera, so the service looks for the camera again
        // after its start and the entries have gone on ageing without one.
        stage.Age(1);
        Assert.Equal(1, released);
    }

    [Fact]
    public void Entries_passing_together_all_go_in_that_step_and_one_enrolled_by_a_callback_ages_in_it_too()
    {
        using var stage = new Stage();
        var released = new List<string>();
        // Enrolled from inside A's callback, while the service is still working through its
        // entries. The list grows during the step, and B must still be released in it.
        var point = new Wreck("Point", new Vector3(0, 0, -60));
        stage.Cleanup.Activation(new Wreck("A", new Vector3(0, 0, -30)), () =>
        {
            released.Add("A");
            stage.Cleanup.Activation(point, () => released.Add("Point"));
        });
        stage.Cleanup.Activation(new Wreck("B", new Vector3(-30, 0, 0)), () => released.Add("B"));

        stage.Age(Steps);
        // Callbacks come in the order of enrolment, and Point is not yet old enough to be among
        // them.
        Assert.Equal(["A", "B"], released);

        // Aged once already in the releasing step, so one step short of the limit releases it.
        stage.Age(Steps - 1);
        Assert.Equal(["A", "B", "Point"], released);
    }
}
