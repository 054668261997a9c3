using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Infrastructure;

/// <summary>Looks services up through the current container, for objects of any kind.</summary>
internal static class ServiceLookup
{
    public static TService? Get<TService>(ref ILoggerService? log) where TService : class
    {
        if (Service.Container is { } container)
            return container.GetSingle<TService>();
        // Before the project behaviour builds the container, or after its group has gone, there is nobody to ask.
        GatedLog.Write(ref log, LogType.Error, "Service container is missing: cannot look up '" + typeof(TService).Name + "'", true);
        return null;
    }
}
