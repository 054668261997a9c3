using System.Diagnostics;
using System.Numerics;
using Creatures;
using Creatures.Camera;
using Engine;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Yorp.Content;
using Yorp.Game.Infrastructure.StateMachine.States;
using Yorp.Game.Interactive;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;
using Zarvo.Services.SceneLoader;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Tests.Endurance;

/// <summary>Where a run's save stands when the game starts.</summary>
public enum StartingSave
{
    /// <summary>No file: the story starts at its first tutorial.</summary>
    Empty,

    /// <summary>In the catch tutorial, with an item to grab placed for it.</summary>
    MidStory,

    /// <summary>Past the tutorials: every control shown and traffic on the streets.</summary>
    FreePlay,
}

/// <summary>What a long run saw.</summary>
/// <param name="Heap">The managed heap after a full collection, sampled once a game minute: whether play leaks.</param>
public sealed record EnduranceReport(
    int Seed, StartingSave Save, double GameSeconds, long Frames, int Reloads, int ReloadsWhileHolding, int ReloadsInChase,
    int ReloadsWhileLoading, int ReloadsWhilePaused, int FocusLosses, int EscapePresses, int Errands, int Hitches, double Travelled,
    double SecondsHolding, double SecondsChased, int QuestsCompleted, int Problems, IReadOnlyList<string> FirstProblems,
    double WallSeconds, HeapSamples Heap)
{
    public override string ToString() =>
        $"endurance seed {Seed} save {Save} game_min {GameSeconds / 60:0.0} frames {Frames} reloads {Reloads} " +
        $"(holding {ReloadsWhileHolding}, chase {ReloadsInChase}, loading {ReloadsWhileLoading}, paused {ReloadsWhilePaused}) " +
        $"focus_losses {FocusLosses} esc {EscapePresses} errands {Errands} hitches {Hitches} travelled_m {Travelled:0} holding_s {SecondsHolding:0} " +
        $"chased_s {SecondsChased:0} quests_done {QuestsCompleted} problems {Problems} wall_s {WallSeconds:0} {Heap}";
}

/// <summary>The real game played headless for a long while by a <see cref="RandomPlayer"/> at uneven frame rates,
/// with level reloads at any moment, watched by <see cref="WorldWatch"/> after every frame.</summary>
/// <remarks>
/// A reload is what the game does to load its level: the load state entered again, whatever is going on, a load
/// behind the curtain included. Beyond reloads at random times, the run reloads on the first frames it finds the
/// animal holding an item or wanted by the crowd, since those moments hold the most that a reload must undo.
/// </remarks>
public sealed class EnduranceRun : IDisposable
{
    private const double ReloadsPerMinute = 1;
    private const double HitchChance = 0.002;
    private const double ChanceAtMoment = 0.3;

    private readonly ProblemLog _problems = new();
    private readonly ILogSink _previousSink;
    private readonly PreferencesStore _previousStore;
    private readonly Random _random;
    private readonly World _world;
    private readonly RandomPlayer _player;
    private readonly WorldSight _sight;
    private readonly WorldWatch _watch;
    private readonly int _seed;
    private readonly StartingSave _save;
    private bool _wasHolding, _wasChased, _wasLoading;
    private double _clock;

    /// <param name="folder">The player's folder; its save is replaced by <paramref name="save"/>.</param>
    public EnduranceRun(string folder, int seed, StartingSave save)
    {
        _seed = seed;
        _save = save;
        _random = new Random(seed);
        WriteSave(folder, save);
        _previousSink = Log.SetSink(_problems);
        // The settings window's links would start the system's browser; a headless run counts them instead.
        UrlOpener.Override = _ => LinksOpened++;
        _previousStore = Preferences.Current;
        Preferences.Current = new PreferencesStore(folder);
        _world = new World(GameScenes.CreateCatalog(), seed);
        _world.LoadScene(GameScenes.First);
        _sight = new WorldSight(_world);
        _player = new RandomPlayer(_world, _random, static () => SingleService<IGamePauseService>.Instance?.IsPause == true, _sight);
        _watch = new WorldWatch(_world, _problems);
    }

    public World World => _world;

    /// <summary>Links the settings window was asked to open.</summary>
    public int LinksOpened { get; private set; }

    public ProblemLog Problems => _problems;

    public RandomPlayer Player => _player;

    /// <summary>Plays for <paramref name="gameSeconds"/> of frame time fed to the game.</summary>
    /// <param name="reloadAtRandom">Whether the run reloads the level by itself, at random and at the moments that matter.</param>
    public EnduranceReport Play(double gameSeconds, bool reloadAtRandom = true)
    {
        var wall = Stopwatch.StartNew();
        var fed = 0.0;
        long frames = 0;
        int reloads = 0, holding = 0, chase = 0, loading = 0, paused = 0, hitches = 0, quests = 0;
        double secondsHolding = 0, secondsChased = 0;
        var heap = new HeapSamples();
        var nextSample = 60.0;
        void Completed(QuestId _) => quests++;
        var story = SingleService<IStoryService>.Instance;
        story?.OnQuestCompleted += Completed;
        while (fed < gameSeconds)
        {
            var delta = FrameTime(ref hitches);
            _problems.Moment = $"t {fed:0.00}s frame {frames}";
            _player.Feed(delta);
            Step(delta);
            fed += delta;
            _clock += delta;
            frames++;
            _watch.Check(_clock);
            if (fed >= nextSample)
            {
                heap.Sample();
                nextSample += 60;
            }

            var due = ReloadDue(delta, out var moment) && reloadAtRandom;
            secondsHolding += moment.Holding ? delta : 0;
            secondsChased += moment.Chased ? delta : 0;
            if (due)
            {
                reloads++;
                holding += moment.Holding ? 1 : 0;
                chase += moment.Chased ? 1 : 0;
                loading += moment.Loading ? 1 : 0;
                paused += moment.Paused ? 1 : 0;
                _problems.Moment = $"t {fed:0.00}s frame {frames} reload {reloads} ({moment})";
                Reload();
            }
        }
        _world.Input.ReleaseAll();
        story?.OnQuestCompleted -= Completed;
        return new EnduranceReport(_seed, _save, fed, frames, reloads, holding, chase, loading, paused, _player.FocusLosses,
            _player.EscapePresses, _player.Errands, hitches, _watch.Travelled, secondsHolding, secondsChased, quests, _problems.Count,
            _problems.First, wall.Elapsed.TotalSeconds, heap);
    }

    /// <summary>Lets go of the controls and plays on untouched at 60 frames a second, out of any pause: for looking
    /// at the game at rest.</summary>
    public void Settle(double seconds)
    {
        _player.LetGo();
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
        {
            if (SingleService<IGamePauseService>.Instance?.IsPause == true && !_world.Input.IsHeld(Engine.Input.Key.Escape))
                _world.Input.SetKey(Engine.Input.Key.Escape, true);
            else
                _world.Input.SetKey(Engine.Input.Key.Escape, false);
            Step(1 / 60.0);
            _clock += 1 / 60.0;
            _watch.Check(_clock);
        }
    }

    /// <summary>Enters the load state as the game does to load its level.</summary>
    public void Reload() => SingleService<IStateMachineService>.Instance?.Enter<LoadLevelState>();

    private void Step(double delta)
    {
        try
        {
            _world.Step(delta);
        }
        catch (Exception e)
        {
            _problems.Add($"the frame threw {e}");
        }
    }

    /// <summary>Mostly between 144 and 10 frames a second, now and then a long hitch.</summary>
    private double FrameTime(ref int hitches)
    {
        if (_random.NextDouble() < HitchChance)
        {
            hitches++;
            return 0.3 + _random.NextDouble() * 2.7;
        }
        return 1 / 144.0 + _random.NextDouble() * (1 / 10.0 - 1 / 144.0);
    }

    private readonly record struct Moment(bool Holding, bool Chased, bool Loading, bool Paused);

    private bool ReloadDue(double delta, out Moment moment)
    {
        var holding = _sight.Holding;
        var chased = SingleService<IWantedService>.Instance?.GetWantedStar() > 0;
        var loading = SingleService<ISceneLoaderService>.Instance?.LoadingCurtain is LoadingCurtain { Owner.ActiveSelf: true };
        var paused = SingleService<IGamePauseService>.Instance?.IsPause == true || _world.IsApplicationPaused;
        moment = new Moment(holding, chased, loading, paused);

        // The first frame of each such moment is a chance to reload in it.
        var fresh = (holding && !_wasHolding) || (chased && !_wasChased) || (loading && !_wasLoading);
        _wasHolding = holding;
        _wasChased = chased;
        _wasLoading = loading;
        if (fresh && _random.NextDouble() < ChanceAtMoment)
            return true;
        return _random.NextDouble() < ReloadsPerMinute / 60 * delta;
    }

    /// <summary>The player's eyes on the running game.</summary>
    private sealed class WorldSight(World world) : ISight
    {
        public bool Holding => SingleService<ISkillsService>.Instance?.GetSkill(SkillId.Catch) is CatchSkill { IsGrabbing: true };

        private AnimalController? _animal;
        private OrbitCamera? _camera;

        public bool Look(out Vector3 animal, out Vector3 cameraForward)
        {
            if (!_animal.IsAlive())
                _animal = world.FindFirst<AnimalController>();
            if (!_camera.IsAlive())
                _camera = world.FindFirst<OrbitCamera>();
            animal = _animal?.Transform.Position ?? default;
            var look = _camera?.Transform.Forward ?? default;
            cameraForward = look with { Y = 0 };
            if (_animal is null || _camera is null || cameraForward.LengthSquared() < 1e-6f)
                return false;
            cameraForward = Vector3.Normalize(cameraForward);
            return true;
        }

        public Vector3? Nearest(Vector3 from, bool item)
        {
            var places = item
                ? world.FindAll<GrabItem>(includeInactive: true).Select(i => i.Transform.Position)
                : world.FindAll<Vehicle>(includeInactive: true).Where(v => !v.IsWrecked).Select(v => v.Transform.Position);
            Vector3? best = null;
            foreach (var at in places)
                if (best is null || Vector3.DistanceSquared(at, from) < Vector3.DistanceSquared(best.Value, from))
                    best = at;
            return best;
        }
    }

    /// <summary>Writes the starting save as the game stores it, or removes it.</summary>
    public static void WriteSave(string folder, StartingSave save)
    {
        var store = new PreferencesStore(folder);
        store.DeleteAll();
        var quest = save switch
        {
            StartingSave.MidStory => 5,
            StartingSave.FreePlay => 7,
            _ => 0,
        };
        if (quest > 0)
            store.SetString("ProgressData",
                "{\"Player\":{\"PlayerId\":1},\"Statistics\":{\"AllPlayTime\":0,\"InLevelPlayTime\":0},\"Quest\":{\"CurrentQuest\":" +
                quest + "},\"PlayTimeSec\":0}");
        store.Save();
    }

    public void Dispose()
    {
        try
        {
            _world.Shutdown();
        }
        catch (Exception e)
        {
            _problems.Add($"the shutdown threw {e}");
        }
        Preferences.Current = _previousStore;
        UrlOpener.Override = null;
        Log.SetSink(_previousSink);
        Time.Scale = 1f;
    }
}
