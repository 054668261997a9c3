using Zarvo.Infrastructure;
using Zarvo.Services.Logger;

namespace Zarvo.Extensions;

/// <summary>A service of the current container for the static helpers, which have no object to keep a logger in.</summary>
internal static class ContainerLookup
{
    // No cached logger: containers come and go, and a kept one would outlive its own.
    public static TService? Get<TService>() where TService : class
    {
        ILoggerService? log = null;
        return ServiceLookup.Get<TService>(ref log);
    }
}
