using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.City;

/// <summary>Turns the city plan into scene objects: one step per block while the level loads, then objects when it activates.</summary>
/// <remarks>
/// Each chunk (a block, the streets, the land round the city) becomes one object with its merged meshes and
/// its boxes, marked static: a few dozen draws for the whole city, each culled with its block.
/// </remarks>
public static class CityBuilder
{
    private static readonly object Gate = new();
    private static Task<PreparedChunk>[]? _ahead;

    /// <summary>Starts making the first level's chunks on worker threads, so that its load finds them made.</summary>
    /// <remarks>Only one load takes them; a later one (a reload) makes its own, so nothing of an old level is reused.</remarks>
    public static void MakeAhead()
    {
        lock (Gate)
            _ahead ??= StartMaking();
    }

    /// <summary>Takes the chunks into the cache one a frame, each made on a worker; yields the share done so far.</summary>
    /// <remarks>
    /// The number of frames is the number of chunks whatever the machine's speed, so that loading takes as many
    /// frames headless as in the window; a frame waits only when its chunk is not made yet.
    /// </remarks>
    public static IEnumerable<float> Prepare()
    {
        Task<PreparedChunk>[] making;
        lock (Gate)
        {
            making = _ahead ?? StartMaking();
            _ahead = null;
        }
        var chunks = new List<PreparedChunk>(making.Length);
        for (var i = 0; i < making.Length; i++)
        {
            chunks.Add(making[i].GetAwaiter().GetResult());
            yield return (i + 1f) / making.Length;
        }
        CityCache.Store(chunks);
    }

    /// <summary>Each chunk is made from the plan alone, into meshes and boxes of its own, so they are made side by side.</summary>
    private static Task<PreparedChunk>[] StartMaking() => [.. Steps(CityPlan.Level1).Select(Task.Run)];

    /// <summary>The city's objects, from the cache if the load prepared them, else made now.</summary>
    public static SceneObject Build(Scene scene)
    {
        var chunks = CityCache.Take() ?? [.. Steps(CityPlan.Level1).Select(step => step())];
        var root = new SceneObject("City");
        var paint = Material.Opaque("City paint", Color.White);
        var water = Material.SeeThrough("City water", new Color(1, 1, 1, 0.8f));
        foreach (var chunk in chunks)
        {
            var obj = new SceneObject(chunk.Name, root.Transform);
            foreach (var mesh in chunk.Meshes)
                obj.Add(new MeshRenderer(mesh, paint) { Static = true, CastShadows = chunk.CastsShadows });
            if (chunk.Ground is { } ground)
                obj.Add(new MeshRenderer(ground, paint) { Static = true, CastShadows = false });
            if (chunk.Water is { } pond)
                obj.Add(new MeshRenderer(pond, water) { Static = true, CastShadows = false });
            foreach (var solid in chunk.Solids)
                obj.Add(new BoxCollider(solid.Size, solid.Center));
            if (chunk.SeeThroughSolids.Count > 0)
            {
                // On the layer of the unseen walls, which the camera looks through.
                var clear = new SceneObject(chunk.Name + " see-through", obj.Transform) { Layer = InvisibleBorders.Layer };
                foreach (var solid in chunk.SeeThroughSolids)
                    clear.Add(new BoxCollider(solid.Size, solid.Center));
            }
        }
        // The layer meets nothing before its triggers go in, so that they take no turn among the triggers that search.
        ViewScreens.MeetNothing(PhysicsWorld.Of(scene.World));
        ViewScreens.Add(root, [.. chunks.SelectMany(c => c.Screens)]);
        return root;
    }

    /// <summary>The sunny day over the city: a warm sun from the south-west, high enough for short shadows, and the sky.</summary>
    public static void Daylight()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-35), float.DegreesToRadians(50), 0);
        sun.Add(new Sun());
        new SceneObject("Sky").Add(new Sky { HazeDistance = 340f });
    }

    /// <summary>The making of each chunk, in the order the loading bar shows them.</summary>
    public static IEnumerable<Func<PreparedChunk>> Steps(CityPlan plan)
    {
        yield return () =>
        {
            var land = new CityChunk("Surroundings") { CastsShadows = false };
            Surroundings.Lay(land);
            CityBounds.Lay(land);
            return land.Finish();
        };
        yield return () =>
        {
            var streets = new CityChunk("Streets") { CastsShadows = false };
            foreach (var street in plan.Streets)
                street.Lay(streets.Paint);
            return streets.Finish();
        };
        foreach (var block in plan.Blocks)
            yield return () =>
            {
                var chunk = new CityChunk($"Block {block.Site.Column},{block.Site.Row}");
                block.Lay(chunk);
                return chunk.Finish();
            };
    }
}
