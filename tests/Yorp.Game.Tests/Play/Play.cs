using System.Numerics;
using Creatures;
using Creatures.Camera;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;
using Yorp.Game.Services.UI.Input;

namespace Yorp.Game.Tests.Play;

/// <summary>The real game booted headless and played as a user would: keys and the mouse into the engine's input, frames stepped.</summary>
public sealed class Play : IDisposable
{
    /// <summary>The mouse's pointer id, as the desktop host feeds it.</summary>
    public const int Mouse = 0;

    public Play(string? folder = null, params string[] debug)
        : this(new GameBoot(folder ?? FreePlayFolder(), debug, WithoutCrowd))
    {
    }

    /// <summary>A player's folder whose save stands in free play, where the story shows every control.</summary>
    public static string FreePlayFolder() => SavedIn(Yorp.Game.Services.Story.QuestId.Q7);

    /// <summary>A player's folder whose save stands in <paramref name="quest"/>, so the game restarts there.</summary>
    public static string SavedIn(Yorp.Game.Services.Story.QuestId quest) => GameBoot.FolderSaved(
        "{\"Player\":{\"PlayerId\":1},\"Statistics\":{\"AllPlayTime\":0,\"InLevelPlayTime\":0},\"Quest\":{\"CurrentQuest\":" + (int)quest + "},\"PlayTimeSec\":0}");

    /// <summary>The controls are played on an empty plaza: people wander where the animal walks, which the crowd's
    /// own tests cover.</summary>
    public static void WithoutCrowd(string resources)
    {
        var file = Path.Combine(resources, "Services", "PedestrianSettings.json");
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"NrOfPedestrians\": 60", "\"NrOfPedestrians\": 0"));
    }

    public Play(GameBoot boot)
    {
        Boot = boot;
        Boot.Run(1);
        Assert.Equal("Level1", World.ActiveScene?.Name);
        // Let the animal settle on the plaza before anything is pressed.
        Boot.Run(1);
    }

    public GameBoot Boot { get; }

    public World World => Boot.World;

    public AnimalController Animal => World.FindFirst<AnimalController>()!;

    public OrbitCamera Camera => World.FindFirst<OrbitCamera>()!;

    public MobileInputWindow Window => World.FindFirst<MobileInputWindow>()!;

    public bool Shown(string name) => World.FindByName(name, includeInactive: true) is { ActiveInHierarchy: true };

    /// <summary>The camera's look on the ground plane.</summary>
    public Vector3 CameraForward
    {
        get
        {
            var f = Camera.Transform.Forward;
            return Vector3.Normalize(new Vector3(f.X, 0, f.Z));
        }
    }

    public void Run(double seconds) => Boot.Run(seconds);

    /// <summary>Runs game time in frames of a thirtieth of a second until <paramref name="done"/> holds, for at most
    /// <paramref name="seconds"/>: for a moment that must be caught as it comes. Whether it came.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 30.0)
        {
            if (done())
                return true;
            Run(1 / 30.0);
        }
        return done();
    }

    public void Hold(params Key[] keys)
    {
        foreach (var key in keys)
            World.Input.SetKey(key, true);
        Boot.Run(1 / 60.0);
    }

    public void Release(params Key[] keys)
    {
        foreach (var key in keys)
            World.Input.SetKey(key, false);
        Boot.Run(1 / 60.0);
    }

    /// <summary>Held for a few frames, as a finger on a key is, and let go.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Run(0.1);
        Release(key);
    }

    /// <summary>Presses the mouse at a share of the screen, from the lower left.</summary>
    public void MouseDown(Vector2 share)
    {
        World.Input.SetPointer(Mouse, share * World.Input.ScreenSize, true);
        Boot.Run(1 / 60.0);
    }

    /// <summary>Moves the held mouse by screen pixels over a few frames.</summary>
    public void MouseDrag(Vector2 pixels, int frames = 10)
    {
        var at = World.Input.Pointers.First(p => p.Id == Mouse).Position;
        for (var i = 1; i <= frames; i++)
        {
            World.Input.SetPointer(Mouse, at + pixels * i / frames, true);
            Boot.Run(1 / 60.0);
        }
    }

    public void MouseUp()
    {
        var at = World.Input.Pointers.First(p => p.Id == Mouse).Position;
        World.Input.SetPointer(Mouse, at, false);
        Boot.Run(1 / 60.0);
    }

    public void Dispose()
    {
        Boot.Dispose();
        Time.Scale = 1f;
    }
}
