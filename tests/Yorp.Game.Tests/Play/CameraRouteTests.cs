/*
 * Plays set routes through the keys and judges the camera in every frame on the way. The theory
 * boots a game, gives its Pilot to Ride, which steers the animal along the named route, and hangs
 * Watch.Look on the pilot's frame event. Look counts frames in which the lens is inside something,
 * too near an unfaded body, or has the head in view, and keeps a description of the first failure
 * of each kind. The counts are asserted only after the ride, so one failure message covers the
 * whole route.
 */
using System.Numerics;
using Creatures.Camera;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Quarn.PedestrianSystem;
using Xunit.Abstractions;
using Yorp.Content.City;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;

namespace Yorp.Game.Tests.Play;

/// <summary>The camera followed, frame by frame, over routes played through the keys into the places where it once
/// went wrong: it must never stand inside anything, and it must see the animal's head nearly all the time.</summary>
public class CameraRouteTests(ITestOutputHelper output)
{
    /// <summary>Inside is nearer than this to a surface: well within the near clip, so only a real overlap counts.</summary>
    private const float Inside = 0.1f;

    /// <summary>Someone faded this far counts as see-through in the line of sight.</summary>
    private const float SeeThrough = 0.5f;

    /// <summary>A lens nearer than this to the animal's body shows little but the body, unless the body is faded.</summary>
    private const float Close = 0.8f;
    /// <summary>
    /// The figure counts as faded from this value up; below it, a lens within Close is a fault.
    /// </summary>
    private const float Faded = 0.3f;

    /// <summary>
    /// Every layer except the invisible borders and the player. Pedestrians stay in the mask, and
    /// the checks then let them off by how far they have faded.
    /// </summary>
    private const int Solid = ~((1 << InvisibleBorders.Layer) | (1 << PedestrianLayers.Player));
    private const int Screens = 1 << ViewScreens.Layer;

    private static readonly CityPlan Plan = CityPlan.Level1;

    /// <summary>
    /// The number is the least share of frames in which the head must be seen. The crowd is given a
    /// lower one, since people press in round the animal there.
    /// </summary>
    public static TheoryData<string, float> Routes => new()
    {
        { "corner", 0.95f },
        { "tree", 0.95f },
        { "park", 0.95f },
        { "hedge north", 0.95f },
        { "hedge east", 0.95f },
        { "hedge south", 0.95f },
        { "hedge west", 0.95f },
        { "facade flight", 0.95f },
        { "roof clutter", 0.95f },
        { "dive looking up", 0.95f },
        { "five-star crowd", 0.80f },
        { "narrow alley", 0.95f },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Over_the_route_the_camera_stays_out_of_everything_and_sees_the_animal(string route, float share)
    {
        // The crowd route boots in a free-play folder, while the other routes take the default
        // game.
        using var play = route == "five-star crowd" ? new Play(new GameBoot(Play.FreePlayFolder(), [], edit: null)) : new Play();
        var pilot = new Pilot(play);
        var watch = new Watch(play);
        // Attached before the ride, so the way to each spot is judged as strictly as the looking
        // round there.
        pilot.Frame += watch.Look;
        Ride(route, pilot);

        output.WriteLine($"{route}: head seen in {watch.Seen:P1} of {watch.Frames} frames, {watch.InsideFrames} frames inside something{watch.FirstInside}{watch.FirstHidden}; " +
            $"lens at least {watch.Nearest:F2} m from the body, {watch.CloseFrames} frames close to it unfaded{watch.FirstClose}");
        // A route that breaks off early would pass the checks below on a handful of frames. At the
        // sixtieth of a second used by the loops here, 300 frames are five seconds.
        Assert.True(watch.Frames > 300, $"{route} was over in {watch.Frames} frames");
        Assert.True(watch.InsideFrames == 0, $"{route}: the camera was inside something in {watch.InsideFrames} frames{watch.FirstInside}");
        Assert.True(watch.CloseFrames == 0, $"{route}: the lens was close to the animal unfaded in {watch.CloseFrames} frames{watch.FirstClose}");
        Assert.True(watch.Seen >= share, $"{route}: the head was seen in only {watch.Seen:P1} of the frames{watch.FirstHidden}");
        Assert.Empty(play.Boot.Problems);
    }

    private static void Ride(string route, Pilot pilot)
    {
        var start = pilot.Position;
        switch (route)
        {
            case "corner":
                var building = Plan.Buildings.MinBy(b => Pilot.Flat(b.Footprint.Centre, start))!.Footprint;
                // Nearer picks the closer edge on each axis and goes 0.7 beyond it, which gives a
                // point diagonally off the corner. For a span from 10 to 20 and a start at 4 it
                // returns 9.3.
                var corner = new Vector3(Nearer(building.MinX, building.MaxX, start.X, 0.7f), 0, Nearer(building.MinZ, building.MaxZ, start.Z, 0.7f));
                pilot.WalkTo(corner, patience: 20);
                LookRound(pilot);
                break;
            case "tree":
                // Crowns takes the centres of view-screen boxes under 5 across in both X and Z, so
                // the larger screens are not mistaken for trees.
                var tree = Crowns(pilot.Play).MinBy(c => Pilot.Flat(c, start));
                pilot.WalkTo(tree, near: 0.9f, patience: 20);
                LookRound(pilot);
                break;
            case "park":
                // The park is shrunk by 2 on each side to leave out trees at its rim. Distances
                // are taken from the route's start, so the order is fixed before the walk and does
                // not follow the animal from tree to tree.
                foreach (var crown in Crowns(pilot.Play).Where(c => Plan.Park.Inset(2).Contains(c)).OrderBy(c => Pilot.Flat(c, start)).Take(3))
                {
                    pilot.WalkTo(crown, near: 0.9f, patience: 25);
                    LookRound(pilot, turns: 0.5);
                }
                break;
            case var hedge when hedge.StartsWith("hedge", StringComparison.Ordinal):
                // Skips the six characters of "hedge " to get the side, so "hedge east" gives
                // "east" and flies along +X. West is the fallback, so a misspelt side would run as
                // west.
                var outward = (hedge[6..]) switch
                {
                    "north" => Vector3.UnitZ,
                    "east" => Vector3.UnitX,
                    "south" => -Vector3.UnitZ,
                    _ => -Vector3.UnitX,
                };
                // Comes down 6 short of the city's edge; the push that follows aims 2 beyond it,
                // so the short patience is what ends it if the hedge holds the animal back.
                pilot.FlyTo(outward * (CityPlan.HalfSide - 6), height: 8);
                // Into the hedge, then round with the camera between the animal and the edge.
                pilot.Toward(outward * (CityPlan.HalfSide + 2), within: 0.5f, patience: 3);
                pilot.ReleaseAll();
                LookRound(pilot);
                break;
            case "facade flight":
                var tall = Plan.Buildings.Where(b => b.Top > 12).MinBy(b => Pilot.Flat(b.Footprint.Centre, start))!;
                var face = tall.Footprint;
                // Both ends lie 2 outside the face nearer the start and 2 past its corners, so the
                // flight runs parallel to the wall and clears it at each end.
                var a = new Vector3(face.MinX - 2, 0, Nearer(face.MinZ, face.MaxZ, start.Z, 2));
                var b = a with { X = face.MaxX + 2 };
                // Half the building's height keeps wall both above and below the camera.
                Climb(pilot, tall.Top * 0.5f);
                FlyAlong(pilot, a, 20);
                FlyAlong(pilot, b, 20, sway: true);
                FlyAlong(pilot, a, 20, sway: true);
                break;
            case "roof clutter":
                // Only roofs with at least three loose pieces count, so the camera has something
                // to weave between; the nearest of them is used.
                var roof = Plan.Roofs.Where(r => Clutter(pilot.Play, r).Count >= 3).MinBy(r => Pilot.Flat(r.Top.Centre, start))!;
                Climb(pilot, roof.Height + 1.5f);
                FlyAlong(pilot, roof.Top.Centre, 30);
                // Flies from piece to piece just above the roof with the view swaying. Each leg
                // has its own 6 seconds, so a piece that cannot be reached does not hold up the
                // rest.
                foreach (var piece in Clutter(pilot.Play, roof))
                    FlyAlong(pilot, piece, 6, sway: true, height: roof.Height + 1.2f);
                break;
            case "dive looking up":
                Climb(pilot, 25);
                // The view is raised before the dive, which puts the camera low behind the animal
                // on the way down to the ground.
                HoldFor(pilot, 1.5, Key.Up);
                var near = Plan.Buildings.MinBy(b => Pilot.Flat(b.Footprint.Centre, start))!.Footprint.Centre;
                // Capped at ten seconds in case the animal lands on nothing. Forward is held only
                // while the building's centre is more than 12 away, so the dive ends near the
                // building.
                for (var t = 0.0; t < 10 && !pilot.Animal.IsGrounded; t += 1 / 60.0)
                {
                    var keys = new List<Key> { Key.C };
                    if (Pilot.Flat(pilot.Position, near) > 12)
                        keys.Add(Key.W);
                    pilot.StepHolding([.. keys]);
                }
                HoldFor(pilot, 1.5, Key.W);
                break;
            case "narrow alley":
                // The narrowest gap between two buildings side by side: a metre or so, into which the animal walks
                // from the street and then walks into one of its walls, the other close behind the camera.
                var (one, other) = Alley();
                var (left, right) = (one.Footprint, other.Footprint);
                // The middle of the gap: with walls at X 10 and 11.2 the animal keeps to 10.6. The
                // left building is the one with the smaller X, as Alley orders the pair.
                var across = (left.MaxX + right.MinX) / 2;
                var mouth = new Vector3(across, 0, left.MinZ - 2);
                // Over the tower, which stands between the start and the alley.
                Climb(pilot, Plan.TowerTop.Y + 2);
                FlyAlong(pilot, mouth, 30, height: Plan.TowerTop.Y + 2);
                // Dives with no forward key, so the animal comes down at the mouth it has just
                // flown to and can walk in from there.
                for (var t = 0.0; t < 15 && !pilot.Animal.IsGrounded; t += 1 / 60.0)
                    pilot.StepHolding(Key.C);
                pilot.WalkTo(mouth, near: 0.4f, patience: 10);
                pilot.WalkTo(new Vector3(across, 0, left.Centre.Z), near: 0.5f, patience: 10);
                // Without this the route could pass while the animal stood in the open street,
                // where the camera has an easy time.
                Assert.True(pilot.Position.Z > left.MinZ + 2, $"did not get into the alley, at {pilot.Position}");
                // Presses against the right wall, moves on along the alley, then presses against
                // the left, so each wall is once in front of the animal and once behind the
                // camera.
                pilot.Face(new Vector3(right.Centre.X, 0, pilot.Position.Z));
                HoldFor(pilot, 1.5, Key.W);
                pilot.Face(new Vector3(across, 0, left.MaxZ + 5));
                HoldFor(pilot, 2, Key.W);
                pilot.Face(new Vector3(left.Centre.X, 0, pilot.Position.Z));
                HoldFor(pilot, 1.5, Key.W);
                LookRound(pilot, turns: 0.5);
                break;
            case "five-star crowd":
                // The wait comes first because the people must be out before the stars can draw
                // them in; sixty active is the full crowd the route needs.
                Assert.True(pilot.Play.Boot.RunUntil(() => API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "the crowd never came out");
                var wanted = (WantedService)Service.Container!.GetSingle<IWantedService>()!;
                for (var t = 0; t < 12; t++)
                {
                    // Tops the stars up to the highest count at the start of each round, so a
                    // level that has dropped meanwhile does not let the crowd go.
                    while (wanted.GetWantedStar() < WantedService.StarCount)
                        wanted.IncreaseWanted(FineObjID.Car);
                    pilot.Idle(0.5);
                    // Two rounds turn left and the third looks down, so the camera is tried from
                    // new sides and heights while people close in.
                    HoldFor(pilot, 0.5, t % 3 == 2 ? Key.Down : Key.Left);
                }
                // Counts people in use within 3 m over the ground, which proves that the crowd
                // really surrounded the animal and the lower share was earned.
                var round = API.GetAllPedestrian()!.Count(p => p.IsInUse && Pilot.Flat(p.Transform.Position, pilot.Position) < 3f);
                Assert.True(round >= 6, $"only {round} people closed round the animal");
                break;
            default:
                throw new ArgumentException(route);
        }
        pilot.Idle(0.5);
    }

    /// <summary>A full turn of the view, then down, round a little more and up as far as it goes.</summary>
    private static void LookRound(Pilot pilot, double turns = 1)
    {
        HoldFor(pilot, 3 * turns, Key.Left);
        HoldFor(pilot, 1, Key.Down);
        HoldFor(pilot, 1.5 * turns, Key.Right);
        HoldFor(pilot, 2, Key.Up);
        HoldFor(pilot, 1, Key.Left);
        pilot.Idle(0.5);
        HoldFor(pilot, 0.6, Key.Down);
    }

    private static void HoldFor(Pilot pilot, double seconds, params Key[] keys)
    {
        // The step after the loop holds no keys, which releases them; otherwise they would stay
        // down into the next move of the route.
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            pilot.StepHolding(keys);
        pilot.StepHolding();
    }

    private static void Climb(Pilot pilot, float height)
    {
        // F both takes off and lands, so call this from the ground; in flight the tap would bring
        // the animal down. The climb stops at the height or after 15 seconds, whichever comes
        // first.
        pilot.TapAlone(Key.F);
        for (var t = 0.0; t < 15 && pilot.Position.Y < height; t += 1 / 60.0)
            pilot.StepHolding(Key.R);
        pilot.StepHolding();
    }

    /// <summary>Flies at <paramref name="target"/>, the view swaying to either side every half second when asked, holding
    /// <paramref name="height"/> when given.</summary>
    private static void FlyAlong(Pilot pilot, Vector3 target, double patience, bool sway = false, float? height = null)
    {
        // Ends within 1.5 of the target over the ground, height not counted, or when patience runs
        // out. Running out is no failure here, so a route that must arrive has to check it itself.
        for (var t = 0.0; t < patience && Pilot.Flat(pilot.Position, target) > 1.5f; t += 1 / 60.0)
        {
            var keys = new List<Key> { Key.W };
            var bearing = pilot.Bearing(target);
            // Half seconds are counted from zero: even ones steer to the target, odd ones sway. At
            // t = 0.7 the count is 1 and the view goes left, at 1.2 it steers, and at 1.7 the
            // count is 3 and it goes right.
            if (sway && (int)(t * 2) % 2 == 1)
                keys.Add((int)(t * 2) % 4 == 1 ? Key.Left : Key.Right);
            else if (Math.Abs(bearing) > 6)
                keys.Add(bearing > 0 ? Key.Right : Key.Left);
            // Height is held by switching between climb and dive each frame, with no dead band, so
            // the animal hovers about the value and does not rest on it.
            if (height is { } h)
                keys.Add(pilot.Position.Y > h ? Key.C : Key.R);
            pilot.StepHolding([.. keys]);
        }
        pilot.StepHolding();
    }

    /// <summary>The pair of buildings side by side with the narrowest gap between them that the animal fits through.</summary>
    private static (PlacedBuilding Left, PlacedBuilding Right) Alley() =>
        (from a in Plan.Buildings
         from b in Plan.Buildings
         let gap = b.Footprint.MinX - a.Footprint.MaxX
         where gap > 0.8f && Math.Min(a.Footprint.MaxZ, b.Footprint.MaxZ) - Math.Max(a.Footprint.MinZ, b.Footprint.MinZ) > 6
         orderby gap
         select (a, b)).First();

    /// <summary>The edge of a span nearer to <paramref name="to"/>, <paramref name="outside"/> beyond it.</summary>
    private static float Nearer(float low, float high, float to, float outside) =>
        Math.Abs(to - low) < Math.Abs(to - high) ? low - outside : high + outside;

    /// <summary>The middles of the tree crowns, read off the view screens as a player reads the trees off the screen.</summary>
    private static IEnumerable<Vector3> Crowns(Play play) =>
        play.World.FindAll<BoxCollider>().Where(c => c.Owner.Layer == ViewScreens.Layer && c.Size.X < 5 && c.Size.Z < 5).Select(c => c.Center);

    /// <summary>What stands on the roof: the solid pieces a little above its top.</summary>
    private static List<Vector3> Clutter(Play play, RoofArea roof)
    {
        var found = new Collider[16];
        // The box covers the roof's whole area and, with a half height of 1 centred 1.5 up, the
        // span from 0.5 to 2.5 above the top, so the roof slab itself stays out.
        var count = PhysicsWorld.Of(play.World).OverlapBox(roof.Top.Centre with { Y = roof.Height + 1.5f },
            new Vector3(roof.Top.Size.X / 2, 1f, roof.Top.Size.Y / 2), Quaternion.Identity, found, Solid);
        // Leaves out anything with a rigidbody, and boxes 3 or more wide in X, so what remains is
        // small fixed pieces.
        return [.. found.Take(count).Where(c => c.AttachedRigidbody is null && c is BoxCollider box && box.Size.X < 3).Select(c => c.Center)];
    }

    /// <summary>Counts, each frame, whether the camera stands inside anything and whether it sees the head.</summary>
    private sealed class Watch(Play play)
    {
        /// <summary>
        /// Both buffers are filled anew by each query and reused over the frames, so a result must
        /// be read before the next query overwrites it.
        /// </summary>
        private readonly Collider[] _inside = new Collider[16];
        private readonly RaycastHit[] _across = new RaycastHit[16];
        private int _seen;

        public int Frames { get; private set; }

        public int InsideFrames { get; private set; }

        public string FirstInside { get; private set; } = "";

        public string FirstHidden { get; private set; } = "";

        public int CloseFrames { get; private set; }

        public string FirstClose { get; private set; } = "";

        /// <summary>
        /// Starts at infinity so that the first frame's distance always replaces it.
        /// </summary>
        public float Nearest { get; private set; } = float.PositiveInfinity;

        public double Seen => Frames == 0 ? 0 : (double)_seen / Frames;

        /// <summary>
        /// Runs once per frame. The three checks are independent, so one frame may count as inside,
        /// close and hidden together.
        /// </summary>
        public void Look()
        {
            var physics = PhysicsWorld.Of(play.World);
            var at = play.Camera.Transform.Position;
            var animal = play.Animal;
            // The centre of the capsule's upper end: for a shape 1 high with radius 0.3, a point
            // 0.7 above the feet. The interpolated position is used because it is the one drawn in
            // this frame.
            var head = animal.InterpolatedPosition + new Vector3(0, animal.Shape.Height - animal.Shape.Radius, 0);
            Frames++;
            if (InsideWhat(physics, at, animal) is { } what)
            {
                InsideFrames++;
                if (FirstInside.Length == 0)
                    FirstInside = $"; first in frame {Frames}, at {at}, inside {what}, the animal at {animal.Position} {animal.State}, pitch {play.Camera.Pitch}";
            }
            // Nearest records every frame, faded or not, and goes into the report only.
            // CloseFrames counts just those frames where some part of the figure is still below
            // the fade limit.
            var near = BodyFade.FromBody(animal, at);
            Nearest = MathF.Min(Nearest, near);
            if (near < Close && FigureFade(animal) < Faded)
            {
                CloseFrames++;
                if (FirstClose.Length == 0)
                    FirstClose = $"; first in frame {Frames}, {near:F2} m from it at {at}, the animal at {animal.Position} {animal.State}, pitch {play.Camera.Pitch}";
            }
            if (HiddenBy(physics, at, head) is { } by)
            {
                if (FirstHidden.Length == 0)
                    FirstHidden = $"; first hidden in frame {Frames}, from {at} by {by}, the animal at {animal.Position} {animal.State}";
            }
            else
                _seen++;
        }

        private string? InsideWhat(PhysicsWorld physics, Vector3 at, Creatures.AnimalController animal)
        {
            // Solids are asked first, then the view screens, then the animal's own body, and the
            // first match names the culprit.
            var count = physics.OverlapSphere(at, Inside, _inside, Solid);
            // A person may overlap the lens only when practically gone, at 0.99 or more; that is
            // far stricter than the half fade that suffices in the line of sight.
            for (var i = 0; i < count; i++)
                if (_inside[i].Owner.Layer != PedestrianLayers.Pedestrian || LensFade.FadeOf(_inside[i]) < 0.99f)
                    return _inside[i].Owner.Name;
            // Screens are triggers and need their own query. It may reuse the buffer, since the
            // solids in it have been read by now.
            if (physics.OverlapSphere(at, Inside, _inside, Screens, hitTriggers: true) > 0)
                return "a view screen";
            // The player's layer is not in the solid mask, so the animal's body is measured here
            // by distance.
            return BodyFade.FromBody(animal, at) < Inside ? "the animal" : null;
        }

        /// <summary>The least faded of the animal's drawn parts.</summary>
        private static float FigureFade(Creatures.AnimalController animal) =>
            animal.Owner.Find("Model")!.GetAllInChildren<MeshRenderer>().Min(r => r.GetFloat(ShaderProperties.Fade, 0f));

        private string? HiddenBy(PhysicsWorld physics, Vector3 at, Vector3 head)
        {
            var line = head - at;
            // The ray is as long as the way to the head, so nothing behind the animal can count as
            // hiding it.
            var count = physics.RaycastAll(at, line, _across, line.Length(), Solid);
            // Any solid on the line hides the head, except a person faded to half or more.
            for (var i = 0; i < count; i++)
                if (_across[i].Collider.Owner.Layer != PedestrianLayers.Pedestrian || LensFade.FadeOf(_across[i].Collider) < SeeThrough)
                    return _across[i].Collider.Owner.Name;
            return physics.RaycastAll(at, line, _across, line.Length(), Screens, hitTriggers: true) > 0 ? "a view screen" : null;
        }
    }
}
