/*
 * Checks where an OrbitCamera puts itself around an animal: clear of walls, at its distance in the
 * open, smooth between physics steps and further back in flight. Follow attaches a camera to the
 * animal, Rotate turns it, and city.Run lets it take its place before its transform is read.
 * Bounds are worked out from the boxes' faces and from the animal's interpolated position, which
 * is what the camera follows.
 */
using System.Numerics;
using Creatures.Camera;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Tests;

public class OrbitCameraTests
{
    private static OrbitCamera Follow(AnimalController animal) => new SceneObject("camera").Add(new OrbitCamera(animal));

    [Fact]
    public void Whatever_way_it_is_turned_next_to_walls_the_camera_never_ends_inside_one()
    {
        using var city = new City();
        // The faces towards the animal are at z = -1.2 + 0.5 = -0.7 and x = -1.5 + 0.5 = -1. The
        // awning's underside is 1.5 m up.
        city.Box(new Vector3(0, 3, -1.2f), new Vector3(20, 6, 1), "wall behind");
        city.Box(new Vector3(-1.5f, 3, 0), new Vector3(1, 6, 20), "wall left");
        city.Box(new Vector3(0, 1.6f, 0), new Vector3(2, 0.2f, 20), "awning");
        var animal = city.Animal(Vector3.Zero);
        var camera = Follow(animal);
        var overlaps = new Collider[8];

        for (var turn = 0; turn < 24; turn++)
        {
            // 24 turns of 15 degrees make a full circle, while the pitch swings up and down
            // between steps.
            camera.Rotate(15, turn % 2 == 0 ? 40 : -60);
            city.Run(0.3);
            var at = camera.Transform.Position;
            // Touching the animal's own collider is allowed; anything else within 25 cm fails.
            var count = city.Physics.OverlapSphere(at, 0.25f, overlaps);
            for (var i = 0; i < count; i++)
                Assert.True(overlaps[i].Owner == animal.Owner, $"camera at {at} is inside {overlaps[i].Name} (yaw {camera.Yaw}, pitch {camera.Pitch})");
            // A camera wholly beyond a wall overlaps nothing, so the faces are checked as well.
            Assert.True(at.Z > -0.7f && at.X > -1.0f, $"camera at {at} went through a wall");
        }
    }

    [Fact]
    public void With_no_wall_about_it_sits_at_its_distance_looking_at_a_pivot_over_the_head()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var camera = Follow(animal);
        // Turned to look along +x, the camera belongs on the -x side.
        camera.Rotate(90, 0);
        city.Run(1);

        // The head is 0.75 m above the animal's position and the pivot another 0.7 m above that.
        var pivot = animal.InterpolatedPosition + new Vector3(0, 0.75f + 0.7f, 0);
        var offset = camera.Transform.Position - pivot;
        Assert.Equal(5.5f, offset.Length(), 0.05f);
        Assert.True(offset.X < -4f, $"sits at {offset} from the pivot, not behind it");
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.Normalize(offset)) > 0.999f, "looks at the pivot");
    }

    [Fact]
    public void Backed_against_a_wall_it_comes_in_over_the_animal_keeping_the_pitch_and_the_turn_stops_with_the_input()
    {
        using var city = new City();
        city.Box(new Vector3(0, 3, -0.9f), new Vector3(20, 6, 1), "wall behind");
        var animal = city.Animal(Vector3.Zero);
        var camera = Follow(animal);
        city.Run(1);

        var at = camera.Transform.Position;
        var head = animal.InterpolatedPosition + new Vector3(0, 0.75f, 0);
        // The wall's face is at z = -0.4 and the camera keeps a 0.3 m sphere clear of it.
        Assert.True(at.Z > -0.11f, $"camera at {at} is in the wall");
        // Either far enough to the side or well over the head; being close in both would put it in
        // the animal.
        Assert.True(Vector3.Distance(at with { Y = 0 }, animal.InterpolatedPosition with { Y = 0 }) > 0.35f || at.Y > head.Y + 0.6f,
            $"camera at {at} is in the animal");
        // Forward.Y is the sine of the angle above the horizon. The sign is turned so that looking
        // down is positive, like Pitch: -0.5 gives 30 degrees.
        var looks = -MathF.Asin(camera.Transform.Forward.Y) * 180 / MathF.PI;
        Assert.InRange(looks, camera.Pitch - 0.5f, 65f);
        Assert.True(looks < 80f, $"looks down at {looks} degrees");

        // Turned and let go: not a hair of turn follows.
        camera.Rotate(40, 10);
        // A few frames for the turn to show, before the rotation is taken as the one to keep.
        city.Run(0.05);
        var turned = camera.Transform.Rotation;
        city.Run(1);
        // A quaternion and its negative are the same rotation, hence Abs. 0.9999 allows under 2
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, camera.Transform.Rotation)) > 0.9999f, "the view turned on after the input stopped");
    }

    [Fact]
    public void It_follows_a_walk_smoothly_at_60_frames_a_second_even_though_physics_steps_at_50()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var camera = Follow(animal);
        animal.View = camera.Transform;
        animal.SetMovement(new Vector2(0, 1));
        // Lets the walk and the camera reach a steady pace before the frames are measured.
        city.Run(1.5);

        var moves = new List<float>();
        var last = camera.Transform.Position.Z;
        city.Run(0.5, each: _ =>
        {
            moves.Add(camera.Transform.Position.Z - last);
            last = camera.Transform.Position.Z;
        });

        // Walking at 4.5 m/s, each frame moves it 7.5 cm; following the steps themselves would show frames of 0 and 9 cm.
        foreach (var move in moves.Skip(1))
            Assert.InRange(move, 0.065f, 0.085f);
    }

    [Fact]
    public void Pitch_stops_at_its_limits_and_in_flight_the_camera_pulls_back_and_looks_ahead()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        var camera = Follow(animal);
        // Far past the limit on purpose. The clamp shows at once, without running the city.
        camera.Rotate(0, 500);
        Assert.Equal(OrbitCamera.MaxPitch, camera.Pitch);
        camera.Rotate(0, -500);
        Assert.Equal(OrbitCamera.MinPitch, camera.Pitch);
        camera.Rotate(0, 35);
        city.Run(0.5);
        // Taken at the same pitch setting as the flight, so the difference comes from flying.
        var onFoot = Vector3.Distance(camera.Transform.Position, animal.InterpolatedPosition);

        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        // About the pace the look-ahead was tuned at; flight hovers with the stick let go.
        animal.SetMovement(new Vector2(0, 0.7f));
        city.Run(3);

        var at = camera.Transform.Position;
        Assert.True(Vector3.Distance(at, animal.InterpolatedPosition) > onFoot + 0.5f);
        // Where the line of sight comes down to the animal's head height.
        var head = animal.InterpolatedPosition + new Vector3(0, 0.75f, 0);
        var forward = camera.Transform.Forward;
        // Goes along the view until it has dropped to head height: from 3 m above with forward.Y =
        // -0.5, that is 6 m. It needs a camera that is not looking level.
        var sight = at + forward * ((head.Y - at.Y) / forward.Y);
        // The projection onto the flight direction: the view must centre over a metre ahead of the
        // head, not merely off to one side.
        Assert.True(Vector3.Dot(sight - head, Vector3.Normalize(animal.Velocity with { Y = 0 })) > 1f, "looks ahead of the flight");
    }
}
