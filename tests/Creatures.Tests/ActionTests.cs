/*
 * Checks how an animal's one-shot actions run, from request to release to end, by stepping a small
 * world and recording what the animal's Event and an AnimalEventListener report. Each test
 * subscribes before it asks for an action, then runs the world long enough for the events to
 * arrive. Actions are asked for once through ActivateMode, or held and let go through SetMode.
 */
using System.Numerics;
using Engine.Scenes;

namespace Creatures.Tests;

public class ActionTests
{
    [Fact]
    public void An_action_starts_releases_once_and_ends_and_the_listener_hears_the_release()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var listener = animal.Owner.Add(new AnimalEventListener());
        var kinds = new List<AnimalEventKind>();
        var actions = new List<AnimalModeId>();
        animal.Event += e =>
        {
            // Events that carry no mode are left out, so the list compared below holds only the
            // action's own steps.
            if (e.Mode != AnimalModeId.None)
                kinds.Add(e.Kind);
        };
        listener.OnAction += (mode, _) => actions.Add(mode);
        city.Run(0.1);

        Assert.True(animal.ActivateMode(AnimalModeId.SpitShot));
        // The first action is still running, so a second request is refused and must not replace
        // it.
        Assert.False(animal.ActivateMode(AnimalModeId.DungShot));
        Assert.Equal(AnimalModeId.SpitShot, animal.Action);
        city.Run(1);

        Assert.Equal([AnimalEventKind.ActionStarted, AnimalEventKind.ActionReleased, AnimalEventKind.ActionEnded], kinds);
        Assert.Equal([AnimalModeId.SpitShot], actions);
        Assert.Equal(AnimalModeId.None, animal.Action);
    }

    [Fact]
    public void Spit_turns_the_animal_to_the_view_and_goes_from_its_mouth_and_dung_drops_straight_down_from_under_the_body()
    {
        using var city = new City();
        var view = city.View(90);
        var animal = city.Animal(Vector3.Zero, view);
        var released = new List<AnimalEvent>();
        animal.Event += e =>
        {
            if (e.Kind == AnimalEventKind.ActionReleased)
                released.Add(e);
        };

        animal.ActivateMode(AnimalModeId.SpitShot);
        // At 60 frames a second this is 36 frames, enough for the spit to be released and for the
        // dung request after it to be accepted; otherwise released[1] would not exist.
        city.Run(0.6);
        animal.ActivateMode(AnimalModeId.DungShot);
        city.Run(0.6);

        var spit = released[0];
        var dung = released[1];
        // The test view also looks 0.3 radians down, so a level shot along the same yaw would give
        // only about 0.955 and fail.
        Assert.True(Vector3.Dot(spit.Direction, view.Forward) > 0.999f);
        // The view is a quarter turn right of where the animal faced.
        Assert.True(spit.Point.X > 0.3f && MathF.Abs(spit.Point.Z) < 0.05f && spit.Point.Y > 0.7f, $"spit from {spit.Point}");
        // Only X and Z are measured, so the height of the drop point does not count.
        var under = new Vector2(dung.Point.X - animal.Position.X, dung.Point.Z - animal.Position.Z).Length();
        Assert.True(under < 0.01f && dung.Direction == -Vector3.UnitY, $"dung from {dung.Point} along {dung.Direction}");
    }

    [Fact]
    public void A_mode_held_by_input_plays_again_until_released()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var releases = 0;
        animal.Event += e => releases += e.Kind == AnimalEventKind.ActionReleased ? 1 : 0;

        animal.SetMode(AnimalModeId.DungShot, true);
        city.Run(1.2);
        animal.SetMode(AnimalModeId.DungShot, false);
        // The extra second lets a play that wrongly continued after the release push the count
        // past three.
        city.Run(1);

        Assert.Equal(3, releases);
    }

    [Fact]
    public void A_listener_switched_off_hears_nothing()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var child = new SceneObject("mouth", animal.Transform);
        var listener = child.Add(new AnimalEventListener());
        var heard = 0;
        listener.OnAction += (_, _) => heard++;
        listener.Enabled = false;

        // Asserting the start shows that the zero below does not come from a refused action.
        Assert.True(animal.ActivateMode(AnimalModeId.SpitShot));
        city.Run(1);

        Assert.Equal(0, heard);
    }
}
