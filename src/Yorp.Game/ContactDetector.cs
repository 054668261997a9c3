using Engine.Physics;
using Yorp.Game.Interactive;
using Yorp.Game.Services.TriggerProvider;
using Zarvo.Infrastructure;

namespace Yorp.Game;

/// <summary>The player's reach: tells which grab items come into its trigger and which leave it.</summary>
/// <remarks>
/// A collider is a grab item only when the trigger provider maps it to one, so the ground and passers-by say
/// nothing. An item destroyed inside the reach leaves it: the physics world ends its overlap before it goes.
/// </remarks>
public sealed class ContactDetector : MonoZarvo, ITriggerHandler
{
    private ITriggerProviderService? _triggerProvider;

    /// <summary>True when an item entered, false when it left.</summary>
    public event Action<bool, GrabItem>? OnGrabItemDetection;

    protected override void OnStart() => _triggerProvider = GetService<ITriggerProviderService>();

    public void OnTriggerEnter(Collider other) => Report(true, other);

    public void OnTriggerExit(Collider other) => Report(false, other);

    private void Report(bool entered, Collider other)
    {
        GrabItem? item = null;
        if (_triggerProvider?.TryGet(other, ref item) == true && item is not null)
            OnGrabItemDetection?.Invoke(entered, item);
    }
}
