/*
 * Runs the whole game with the developers' mode on or off and checks the overlay, its buttons and
 * the test keys from outside, through fingers and keys. DevBoot sets the mode, boots the level and
 * puts the mode back afterwards. The visitors RectFinder and RectLister walk the interface tree
 * for the places of things on screen, which Tap and the layout test need. Input takes effect while
 * the game runs, so each press and each release is followed by a short run before anything is
 * checked.
 */
using System.Numerics;
using Creatures;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Yorp.Content.Developer;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;
using Zarvo.Utils;

namespace Yorp.Game.Tests.Developer;

public class DeveloperOverlayTests
{
    /// <summary>The game booted with the developers' mode as asked, and the level standing.</summary>
    private sealed class DevBoot : IDisposable
    {
        /// <summary>
        /// Read before the constructor's body changes the mode, as field initialisers run first.
        /// Dispose needs it because the setting is static and would otherwise carry over into other
        /// tests.
        /// </summary>
        private readonly bool _previous = Application.DeveloperMode;

        public DevBoot(bool developer)
        {
            // Set before the game boots, so that the level is built with the mode already decided.
            Application.DeveloperMode = developer;
            Boot = new GameBoot();
            Boot.Run(1);
        }

        public GameBoot Boot { get; }

        public World World => Boot.World;

        /// <summary>
        /// Looked up by name on each use, so after a reload it gives the new overlay. It is null
        /// when the level has none.
        /// </summary>
        public SceneObject? Overlay => World.FindByName(DeveloperOverlay.TemplateName);

        /// <summary>Presses and releases a finger on the middle of the named object of the overlay.</summary>
        public void Tap(string name)
        {
            var at = Centre(Overlay!.Find("SafeArea/Panel/" + name)!);
            // The press and the release each get a run of 0.1 seconds. Set both with no run
            // between and the game would see no finger down.
            World.Input.SetPointer(0, at, true);
            Boot.Run(0.1);
            World.Input.SetPointer(0, at, false);
            Boot.Run(0.1);
        }

        private Vector2 Centre(SceneObject target)
        {
            // The visitor is a struct, so it is passed by ref: a copy would keep the rectangle it
            // found and leave this one empty.
            var finder = new RectFinder(target);
            UiTree.Walk(World, World.Input.ScreenSize, ref finder);
            // An object that the walk does not visit has no rectangle, and the exception names it
            // instead of tapping at a wrong place.
            var r = finder.Found ?? throw new InvalidOperationException($"'{target.Name}' is not shown");
            // X and Y are the rectangle's corner, Z its width and W its height, so (10, 20, 100,
            // 40) has its middle at (60, 40).
            return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        }

        public void Dispose()
        {
            // The game is taken down while the mode it ran with still holds, and the setting is
            // put back after that.
            Boot.Dispose();
            Application.DeveloperMode = _previous;
        }
    }

    private struct RectFinder(SceneObject target) : IUiVisitor
    {
        public Vector4? Found { get; private set; }

        public bool Enter(in UiNode node)
        {
            if (node.Object == target)
                Found = node.PixelRect;
            // Returning true lets the walk go on into the object's children. The named object may
            // lie anywhere in the tree, so no branch is cut off.
            return true;
        }

        public void Leave(in UiNode node) { }
    }

    /// <summary>The pixel rectangle of every shown object of the interface, by name.</summary>
    private struct RectLister(List<(SceneObject Object, Vector4 Rect)> into) : IUiVisitor
    {
        public bool Enter(in UiNode node)
        {
            into.Add((node.Object, node.PixelRect));
            return true;
        }

        public void Leave(in UiNode node) { }
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void The_overlay_covers_neither_the_quest_card_nor_the_bars_nor_any_control_at_any_window_size(int width, int height)
    {
        using var game = new DevBoot(developer: true);
        // The size changes after the level stands, and the run that follows gives the interface
        // time to lay itself out anew before it is measured.
        game.World.Input.ScreenSize = new Vector2(width, height);
        game.Boot.Run(0.5);

        var shown = new List<(SceneObject Object, Vector4 Rect)>();
        var lister = new RectLister(shown);
        UiTree.Walk(game.World, game.World.Input.ScreenSize, ref lister);
        // The name Panel alone could match other objects, so the one wanted is picked by its
        // grandparent: Panel lies in SafeArea, which lies in the overlay.
        var panel = shown.Single(s => s.Object.Name == "Panel" && s.Object.Transform.Parent?.Parent?.Owner == game.Overlay).Rect;
        // The controls, save the two areas that lie under everything; of the camera area, the point its keys press.
        var others = shown.Where(s => s.Object.Name is "Card" or "Bar" or "Track" or "Hint"
            || (s.Object.Get<Engine.UI.Input.KeyBinding>() is not null && !s.Object.Name.EndsWith("Area", StringComparison.Ordinal))).ToList();
        var area = shown.Single(s => s.Object.Name == "CameraArea");
        // The binding's point is a fraction of the area, so it is scaled by the size and moved by
        // the corner. A point of (0.5, 0.25) in an area of 400 by 200 at (100, 50) gives (300,
        // 100).
        var arrowKeys = area.Object.Get<Engine.UI.Input.KeyBinding>()!.Point * new Vector2(area.Rect.Z, area.Rect.W) + new Vector2(area.Rect.X, area.Rect.Y);
        // One pixel square is enough, as what must stay uncovered is the spot the keys press and
        // not the whole camera area.
        others.Add((area.Object, new Vector4(arrowKeys, 1, 1)));
        // Without these two checks, a renamed object would drop out of the list and the loop below
        // would pass without having tried it.
        Assert.Contains(others, o => o.Object.Name == "Card");
        Assert.Contains(others, o => o.Object.Name == "Pause");
        foreach (var (other, rect) in others)
        {
            // Two rectangles are apart when one ends before the other begins, on either axis and
            // in either order. Touching counts as apart: a panel ending at 200 clears a card
            // starting at 200.
            var apart = panel.X >= rect.X + rect.Z || rect.X >= panel.X + panel.Z || panel.Y >= rect.Y + rect.W || rect.Y >= panel.Y + panel.W;
            Assert.True(apart, $"at {width}x{height} the overlay {panel} covers {other.Name} {rect}");
        }
        Assert.True(panel.X + panel.Z <= width && panel.Y >= 0, $"the overlay {panel} runs off the {width}x{height} screen");
    }

    [Fact]
    public void Without_the_developers_mode_the_level_has_no_overlay_and_no_test_keys()
    {
        using var game = new DevBoot(developer: false);

        // Shows that the level did load, so that the missing overlay is due to the mode and not to
        // a failed boot.
        Assert.Equal("Level1", game.World.ActiveScene?.Name);
        Assert.Null(game.Overlay);
        // Inactive objects are searched too, so an overlay part that was built and merely hidden
        // would fail the test.
        Assert.Empty(game.World.FindAll<FpsCounter>(includeInactive: true));
        Assert.Empty(game.World.FindAll<TemporaryPlayBtn>(includeInactive: true));
        Assert.Empty(game.World.FindAll<TestInput>(includeInactive: true));
        Assert.Empty(game.Boot.Problems);
    }

    [Fact]
    public void The_overlay_counts_frames_and_its_star_buttons_over_the_stick_area_move_the_wanted_level()
    {
        using var game = new DevBoot(developer: true);

        var overlay = Assert.IsType<SceneObject>(game.Overlay);
        var fps = overlay.GetInChildren<FpsCounter>()!.Get<Label>()!;
        game.Boot.Run(1.1);
        // Takes 60 to 69, which leaves room for the count to be a little over the steady 60 frames
        // a second.
        Assert.Matches(@"^FPS: 6\d$", fps.Text);

        var wanted = SingleService<IWantedService>.Instance!;
        game.Tap("Stars/More");
        game.Tap("Stars/More");
        Assert.Equal(2, wanted.GetWantedStar());
        game.Tap("Stars/Less");
        Assert.Equal(1, wanted.GetWantedStar());
        Assert.Empty(game.Boot.Problems);
    }

    [Fact]
    public void Reload_builds_the_level_afresh_with_a_new_overlay_and_a_cold_wanted_level()
    {
        using var game = new DevBoot(developer: true);
        // Kept so that it can be checked after the reload, when the Overlay property no longer
        // leads to it.
        var first = game.Overlay!;
        game.Tap("Stars/More");
        // The level is raised first, because the 0 found after the reload would prove nothing if
        // it had been 0 all along.
        Assert.Equal(1, SingleService<IWantedService>.Instance!.GetWantedStar());

        game.Tap("Play");
        // Tap has already run the game for 0.2 seconds, and the curtain must still be up then. The
        // comparison also fails if no curtain is found, since null is not true.
        Assert.True(game.World.FindByName("LoadingCurtain", includeInactive: true)?.ActiveSelf);
        game.Boot.Run(1);

        Assert.True(first.IsDestroyed);

        var second = game.Overlay;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // Exactly one button, so the old level's overlay is gone and has not been left beside the
        // new one.
        Assert.Single(game.World.FindAll<TemporaryPlayBtn>());
        Assert.Equal(0, SingleService<IWantedService>.Instance!.GetWantedStar());
        // The curtain has to exist and be inactive. It is looked for among inactive objects,
        // because a null here fails the assertion as well.
        Assert.False(game.World.FindByName("LoadingCurtain", includeInactive: true)?.ActiveSelf);
        // The reload works again from the new level's button.
        game.Tap("Play");
        game.Boot.Run(1);
        Assert.Single(game.World.FindAll<TemporaryPlayBtn>());
        Assert.Empty(game.Boot.Problems);
    }

    [Fact]
    public void The_test_keys_ride_on_the_animal_L_pins_flight_and_P_finishes_whatever_quest_is_active()
    {
        using var game = new DevBoot(developer: true);
        // The test keys and the animal's controller sit on the same object, so the one leads to
        // the other.
        var animal = Assert.Single(game.World.FindAll<TestInput>()).Get<AnimalController>()!;
        // The release is given its own run, so that the next press of the same key counts as a new
        // one.
        void Press(Key key)
        {
            game.World.Input.SetKey(key, true);
            game.Boot.Run(0.1);
            game.World.Input.SetKey(key, false);
            game.Boot.Run(0.1);
        }

        Press(Key.L);
        Assert.Equal(AnimalStateId.Fly, animal.PinnedState);
        Assert.NotNull(animal.InputPinnedState);

        // P is not a control of the camera tutorial, yet it moves the chain on, a quest a press, up to free play.
        var story = SingleService<IStoryService>.Instance!;
        Assert.Equal(QuestId.Q1_CameraTutorial, story.ActiveQuest);
        // Walks the quests in the order of their enum values and expects each press to move on by
        // exactly one, so a press that skipped a quest would fail at once.
        for (var quest = QuestId.Q2_MoveTutorial; quest <= QuestId.Q7; quest++)
        {
            Press(Key.P);
            Assert.Equal(quest, story.ActiveQuest);
        }
        // Q7 is the end of the chain, so a further press must leave it active and raise no
        // problem.
        Press(Key.P);
        Assert.Equal(QuestId.Q7, story.ActiveQuest);
        Assert.Empty(game.Boot.Problems);
    }

    [Fact]
    public void The_crowd_keys_and_buttons_reach_every_pedestrian_of_the_running_crowd()
    {
        using var game = new DevBoot(developer: true);
        // The crowd fills up over time, so the test waits for all 60 pedestrians, for at most 60
        // seconds, before it sends orders to them.
        Assert.True(game.Boot.RunUntil(() => Quarn.PedestrianSystem.API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "no crowd");
        var became = new List<(int Index, string Behaviour)>();
        // Gathers each change of behaviour while the game runs, so one that starts and ends
        // between two checks is still recorded.
        Quarn.PedestrianSystem.Events.OnBehaviourChanged += (index, behaviour) => became.Add((index, behaviour.Name));

        // J sends everyone back to the waypoints: each one in the streets takes the way back at its next selection.
        game.World.Input.SetKey(Key.J, true);
        game.Boot.Run(0.05);
        game.World.Input.SetKey(Key.J, false);
        game.Boot.Run(0.05);
        // Distinct pedestrians are counted, not changes, so one that changes several times counts
        // once.
        var back = became.Where(b => b.Behaviour == nameof(PedestrianBehavior.BackWayBehavior)).Select(b => b.Index).Distinct().Count();
        // 55 of 60 are asked for, because an order takes hold at a pedestrian's next selection and
        // a few may not have come to theirs.
        Assert.True(back >= 55, $"only {back} took the way back");

        // H and the Pursue button start the chase, which stops itself at once without the wanted level's permission.
        became.Clear();
        game.World.Input.SetKey(Key.H, true);
        game.Boot.Run(0.05);
        game.World.Input.SetKey(Key.H, false);
        game.Tap("Pursue");
        game.Boot.Run(0.5);
        // The list was cleared before the chase was ordered, so these are changes made since then.
        var chased = became.Where(b => b.Behaviour == nameof(PedestrianBehavior.PursueBehavior)).Select(b => b.Index).Distinct().Count();
        Assert.True(chased >= 55, $"only {chased} were set chasing");
        // A chase is taken up in the frame it is chosen and dropped in the next, so none runs two frames on end;
        // one chosen in the last frame of the wait is still running at its end.
        var chasing = Chasing();
        game.Boot.Run(1 / 60.0);
        // Compares who is chasing now with who was one frame earlier. A pedestrian in both lists
        // would have kept up the chase over two frames.
        Assert.Empty(Chasing().Intersect(chasing));

        // Log way lists the path of every pedestrian, one line a waypoint.
        var before = game.Boot.Log.Lines.Count;
        game.Tap("LogWay");
        // Lines logged before the tap are skipped. The number is cut out from between the
        // brackets, so "(12) IndexPoint in Way - 3" gives "12", and the many lines of one path
        // count as one pedestrian.
        var listed = game.Boot.Log.Lines.Skip(before).Select(l => l.Message).Where(m => m.Contains(") IndexPoint in Way - ", StringComparison.Ordinal))
            .Select(m => m[1..m.IndexOf(')', StringComparison.Ordinal)]).Distinct().Count();
        Assert.True(listed >= 55, $"only {listed} paths listed");
        Assert.Empty(game.Boot.Problems);
    }

    /// <summary>
    /// A snapshot of this moment. Having the chase as current behaviour is not enough, since it may
    /// have stopped itself already, so it must also be running.
    /// </summary>
    private static List<int> Chasing() =>
        Quarn.PedestrianSystem.API.GetAllPedestrian()!
            .Where(p => p.CurrentBehaviour is PedestrianBehavior.PursueBehavior chase && chase.IsRunning())
            .Select(p => p.PedestrianIndex).ToList();
}
