using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Storage;
using Yorp.Content;
using Yorp.Game.Services.SaveLoad;
using Zarvo.Extensions;
using Zarvo.Services;
using Zarvo.Services.Preferences;
using Zarvo.Services.SaveLoad;

// Usage: Yorp.Saver <player folder>
// Boots the game on that folder with the auto save set to every frame and plays on until killed, writing to stdout
// "loaded <record>" once the game has read its save, then "saved <record>" after each frame whose save changed the
// file. Between frames it saves a counter through the preferences service, over and over, and writes "tick <n>"
// after each, so that most of its time is spent saving. Saves go to the disk on a thread of their own; a line comes
// only once its save is there, so the last line read is a save that finished.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Yorp.Saver <player folder>");
    return 2;
}
var folder = args[0];
Assets.Root = EverySecondSaved(folder);
Log.SetSink(new ProblemsToStderr());
Preferences.Current = new PreferencesStore(folder);
var world = new World(GameScenes.CreateCatalog());
world.LoadScene(GameScenes.First);

string? last = null;
var tick = Preferences.Current.GetInt(TickKey);
while (true)
{
    // The longest frame the clock counts: the play time, which the record carries, goes up a second every four.
    world.Step(Engine.Timing.Clock.MaximumDeltaTime);
    // The frame's saves left for the disk as it ended.
    Preferences.Current.Save();
    if (SingleService<ISaveLoadService<ProgressData>>.Instance is not SaveLoadService<ProgressData> { IsReady: true } saveLoad)
        continue;
    if (last is null)
    {
        last = Preferences.Current.GetString(SaveKey);
        Console.WriteLine("loaded " + saveLoad.GetProgressData().ToJson());
    }
    var stored = Preferences.Current.GetString(SaveKey);
    if (stored != last)
    {
        last = stored;
        Console.WriteLine("saved " + stored);
    }
    if (SingleService<IPreferencesService>.Instance is not { } preferences)
        continue;
    for (var i = 0; i < TicksPerFrame; i++)
    {
        preferences.SaveInt(TickKey, ++tick);
        Preferences.Current.Save();
        Console.WriteLine("tick " + tick);
    }
}

// A copy of the shipped resources with the auto save at every frame and no crowd, which only slows the frames down.
static string EverySecondSaved(string folder)
{
    var root = Path.Combine(folder, "resources");
    if (Directory.Exists(root))
        return root;
    var building = root + "-" + Environment.ProcessId;
    foreach (var file in Directory.GetFiles(Assets.Root, "*", SearchOption.AllDirectories))
    {
        var target = Path.Combine(building, Path.GetRelativePath(Assets.Root, file));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(file, target);
    }
    Edit(Path.Combine(building, "Zarvo", "SaveLoadSettings.json"), "\"AutoSaveTimer\": 30", "\"AutoSaveTimer\": 0");
    Edit(Path.Combine(building, "Services", "PedestrianSettings.json"), "\"NrOfPedestrians\": 60", "\"NrOfPedestrians\": 0");
    Directory.Move(building, root);
    return root;
}

static void Edit(string file, string from, string to)
{
    var text = File.ReadAllText(file);
    if (!text.Contains(from))
        throw new InvalidDataException($"'{file}' no longer holds {from}");
    File.WriteAllText(file, text.Replace(from, to));
}

internal sealed class ProblemsToStderr : ILogSink
{
    public void Write(LogLevel level, string message, string stackTrace)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
            Console.Error.WriteLine($"{level}: {message}");
    }
}

internal static partial class Program
{
    private const string SaveKey = "ProgressData";
    private const string TickKey = "SaverTick";
    private const int TicksPerFrame = 20;
}
