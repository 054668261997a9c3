using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>An agent's way to ask its world's path service for paths; its requests end with it.</summary>
/// <remarks>
/// Several requests of one agent may be in flight (a pursuit's and a one-off), and each is answered.
/// A world with no path service answers at once with an error, so a caller's failure handling runs
/// rather than waiting for ever.
/// </remarks>
public sealed class Seeker : Behaviour
{
    public const string NoNavigation = "No navigation grid is installed in this world";

    /// <summary>Asks for a path from <paramref name="from"/> to <paramref name="to"/>, answered through <paramref name="callback"/> on the main thread.</summary>
    public PathTicket StartPath(Vector3 from, Vector3 to, Action<PathResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Owner.World is not { } world || PathSeeker.Of(world) is not { } paths)
        {
            callback(PathResult.Failed(NoNavigation));
            return default;
        }
        return paths.StartPath(from, to, callback, this);
    }

    /// <summary>Drops every request this agent has waiting; their callbacks are not called.</summary>
    public void CancelAll()
    {
        if (Owner.World is { } world)
            PathSeeker.Of(world)?.CancelAll(this);
    }

    protected override void OnDestroy() => CancelAll();
}
