namespace Zarvo.Services.EventBus;

/// <summary>Settings of the event bus service.</summary>
public sealed class EventBusSettings : IZarvoSettings
{
    public bool Debug;
}
