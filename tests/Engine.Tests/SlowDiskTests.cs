using Engine.Scenes;
using Engine.Storage;

namespace Engine.Tests;

/// <summary>Saves on a disk whose writes take long: the frames go on, and nothing is lost or comes out of order.</summary>
public sealed class SlowDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>Writes to the real file, after a wait that the test controls, and remembers what each write held.</summary>
    private sealed class SlowDisk
    {
        private readonly object _gate = new();
        private int _started;

        public ManualResetEventSlim Open { get; } = new(initialState: true);

        public TimeSpan Delay { get; init; }

        /// <summary>The counter each write held, in the order the writes were made.</summary>
        public List<int> Written { get; } = new();

        /// <summary>How many keys each write held.</summary>
        public List<int> Keys { get; } = new();

        /// <summary>Writes begun, finished or not.</summary>
        public int Started => Volatile.Read(ref _started);

        public void Write(string path, byte[] contents)
        {
            Interlocked.Increment(ref _started);
            // Bounded, so that a main thread that waits for the disk fails the test instead of hanging it.
            Open.Wait(TimeSpan.FromSeconds(20));
            Thread.Sleep(Delay);
            AtomicFile.Write(path, contents);
            var values = PreferencesFile.Read(contents);
            lock (_gate)
            {
                Written.Add(values.TryGetValue("n", out var n) ? n.Int : -1);
                Keys.Add(values.Count);
            }
        }
    }

    /// <summary>A world whose one object sets "n" to <paramref name="value"/>'s result and asks for a save at each
    /// update, three times, and sets "quit" and saves once more when it is destroyed at the quit.</summary>
    private static World Saving(PreferencesStore store, Func<int> value)
    {
        var world = new World();
        new SceneObject("saver").Add(new Hooks
        {
            Update = _ =>
            {
                for (var i = 0; i < 3; i++)
                {
                    store.SetInt("n", value());
                    store.SetInt("key" + i, i);
                    store.RequestSave();
                }
            },
            Destroy = _ =>
            {
                store.SetInt("quit", 1);
                store.RequestSave();
            },
        });
        return world;
    }

    [Fact]
    public void The_frames_go_on_while_the_disk_is_stuck_and_a_frame_s_saves_are_one_write_and_the_quit_waits_for_the_last()
    {
        var disk = new SlowDisk();
        disk.Open.Reset();
        var store = new PreferencesStore(_folder.Path, disk.Write);
        var frame = 0;
        var world = Saving(store, () => frame * 10);

        frame = 1;
        world.Step(1 / 60.0);
        Assert.True(SpinWait.SpinUntil(() => disk.Started == 1, TimeSpan.FromSeconds(20)), "the first frame's write never began");
        for (frame = 2; frame <= 30; frame++)
            world.Step(1 / 60.0);

        // Thirty frames, ninety saves, and the first write still stuck in the disk.
        Assert.Equal(1, disk.Started);
        Assert.Empty(disk.Written);
        Assert.Equal(300, store.GetInt("n"));

        disk.Open.Set();
        world.Shutdown();

        // The first frame's three saves were one write; everything that came while it was stuck, the quit's save
        // included, went out as one more, which the quit waited for.
        Assert.Equal([10, 300], disk.Written);
        Assert.Equal([4, 5], disk.Keys);
        var reopened = new PreferencesStore(_folder.Path);
        Assert.Equal([300, 1, 2], [reopened.GetInt("n"), reopened.GetInt("quit"), reopened.GetInt("key2")]);
    }

    [Fact]
    public void Under_slow_writes_every_save_lands_in_order_and_the_newest_is_never_replaced_by_an_older_one()
    {
        var disk = new SlowDisk { Delay = TimeSpan.FromMilliseconds(3) };
        var store = new PreferencesStore(_folder.Path, disk.Write);
        var counter = 0;
        var world = Saving(store, () => ++counter);

        for (var i = 0; i < 200; i++)
        {
            world.Step(1 / 60.0);
            // Now and then the main thread pauses long enough for the writer to catch up, so some frames are
            // written alone and others piled up behind a write.
            if (i % 17 == 0)
                Thread.Sleep(10);
        }
        world.Shutdown();

        var written = disk.Written;
        Assert.True(written.Count >= 2, "one write for everything: " + string.Join(",", written));
        Assert.Equal(written.Order(), written);
        Assert.Equal(written.Count, written.Distinct().Count());
        Assert.Equal(600, written[^1]);
        var reopened = new PreferencesStore(_folder.Path);
        Assert.Equal([600, 1], [reopened.GetInt("n"), reopened.GetInt("quit")]);
        Assert.Empty(_log.Errors);
    }
}
