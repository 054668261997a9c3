using Engine.Platform;
using Engine.Scenes;

namespace Engine.Physics;

internal static class HandlerCalls
{
    /// <summary>Calls back each handler whose behaviour is on; one that throws is logged and the rest still hear.</summary>
    public static void Call<THandler, TArgument>(List<THandler> handlers, Action<THandler, TArgument> callback, TArgument argument)
        where THandler : class
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            var h = handlers[i];
            if (h is Behaviour { IsActiveAndEnabled: false })
                continue;
            try
            {
                callback(h, argument);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
