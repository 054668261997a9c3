using Engine;
using Engine.Desktop;
using Engine.Scenes;
using Viewing;

namespace PeopleViewer;

/// <summary>Rows of people on a pavement, each row showing states of their animator, or a crowd of sixty.</summary>
/// <remarks>Options: --scene states|searches|crowd, --view near|far|side|high, --seconds S (how long before it quits; 0 runs
/// until closed), --freeze T (stops every animator T seconds after each of its repeats begins).</remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        var scene = ViewerRun.Option(args, "--scene", "states");
        var view = ViewerRun.Option(args, "--view", "near");
        var seconds = ViewerRun.Option(args, "--seconds", 0f);
        var freeze = ViewerRun.Option(args, "--freeze", -1f);
        if (!ViewerRun.HasDisplay("PeopleViewer"))
            return 1;
        World? world = null;
        var host = new DesktopHost
        {
            Title = "People viewer",
            FrameDrawn = (_, _) =>
            {
                if (seconds > 0 && world!.Clock.Time > seconds)
                    world.RequestQuit();
            },
        };
        return host.Run(() => world = ViewerRun.OneScene("Pavement", _ => Pavement.Build(scene, view, freeze)));
    }
}
