using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Resources;
using Yorp.Content.Audio.Effects;
using Yorp.Content.Audio.Music;

namespace Yorp.Content.Audio;

/// <summary>The game's music and sounds by name, each built in code the first time it is asked for and kept.</summary>
/// <remarks>
/// Settings and the sound service refer to clips by these names. Nothing is built until a clip is wanted or
/// <see cref="Register"/> is called; building is safe from any thread, and each clip is built once.
/// </remarks>
public static class GameAudio
{
    /// <summary>The looping background tunes, for the music group.</summary>
    public static class Music
    {
        public const string CityStroll = "CityStroll";
        public const string RooftopBreeze = "RooftopBreeze";

        public static IReadOnlyList<string> All { get; } = [CityStroll, RooftopBreeze];
    }

    /// <summary>The short sounds, for the effects and interface groups.</summary>
    public static class Effects
    {
        public const string Spit = "Spit";
        public const string DungDrop = "DungDrop";
        public const string Splat = "Splat";
        public const string Click = "Click";
        public const string Explosion = "Explosion";
        public const string CarHit = "CarHit";
        public const string Jump = "Jump";
        public const string WingFlap = "WingFlap";
        public const string Land = "Land";
        public const string QuestComplete = "QuestComplete";
        public const string StarUp = "StarUp";
        public const string DropCounted = "DropCounted";
        public const string Grab = "Grab";
        public const string Shout = "Shout";

        public static IReadOnlyList<string> All { get; } =
            [Spit, DungDrop, Splat, Click, Explosion, CarHit, Jump, WingFlap, Land, QuestComplete, StarUp, DropCounted, Grab, Shout];
    }

    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal)
    {
        [Music.CityStroll] = new(CityStroll.Build),
        [Music.RooftopBreeze] = new(RooftopBreeze.Build),
        [Effects.Spit] = new(CreatureSounds.Spit),
        [Effects.DungDrop] = new(CreatureSounds.DungDrop),
        [Effects.Jump] = new(CreatureSounds.Jump),
        [Effects.WingFlap] = new(CreatureSounds.WingFlap),
        [Effects.Land] = new(CreatureSounds.Land),
        [Effects.Grab] = new(CreatureSounds.Grab),
        [Effects.Splat] = new(ImpactSounds.Splat),
        [Effects.CarHit] = new(ImpactSounds.CarHit),
        [Effects.Explosion] = new(ImpactSounds.Explosion),
        [Effects.Click] = new(Signals.Click),
        [Effects.QuestComplete] = new(Signals.QuestComplete),
        [Effects.StarUp] = new(Signals.StarUp),
        [Effects.DropCounted] = new(Signals.DropCounted),
        [Effects.Shout] = new(() => Shout.Build()),
    };

    private static readonly object Gate = new();
    private static Task? _building;

    /// <summary>Every name a clip is found under: the tunes, then the effects.</summary>
    public static IEnumerable<string> Names => Music.All.Concat(Effects.All);

    /// <summary>The clip of that name, built now if it has not been; an unknown name throws.</summary>
    public static AudioClip Get(string name) =>
        TryGet(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"No game clip is named '{name}' (known: {string.Join(", ", Names)})");

    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = Clips.TryGetValue(name, out var lazy) ? lazy.Value : null;
        return clip is not null;
    }

    /// <summary>Starts building every clip on worker threads and returns at once; <see cref="Register"/> then waits only for what is left.</summary>
    /// <remarks>One task a clip, each building only its own, so no worker waits for another. A clip that fails to build
    /// fails the same way when <see cref="Register"/> asks for it, so the task's own fault is only observed here.</remarks>
    public static Task BuildAhead()
    {
        lock (Gate)
        {
            if (_building is { } started)
                return started;
            var building = Task.WhenAll(Clips.Values.Select(static lazy => Task.Run(() => _ = lazy.Value)));
            _ = building.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            return _building = building;
        }
    }

    /// <summary>Builds every clip, side by side, and adds those the catalog lacks, so that assets can name them.</summary>
    public static void Register(NamedCatalog<AudioClip> catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // The tunes take the longest; building them on other cores keeps start-up short.
        try
        {
            BuildAhead().Wait();
        }
        catch (AggregateException)
        {
            // The clip that failed fails again below, by name.
        }
        foreach (var name in Names)
            if (!catalog.TryGet(name, out _))
                catalog.Register(name, Get(name));
    }
}
