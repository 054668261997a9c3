using Zarvo.Infrastructure;

namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>On the root of every spawnable car: its kind, and the one-shot notices its spawn point listens to.</summary>
/// <remarks>Each notice drops its listeners once raised, so a point hears of its car's end exactly once.</remarks>
public sealed class DSBaseProps(DSPropsID propsID) : MonoZarvo, IDSProps
{
    public DSPropsID PropsID { get; } = propsID;

    public event Action? OnActivate;

    public event Action? OnDeactivate;

    public void Activate()
    {
        var listeners = OnActivate;
        OnActivate = null;
        listeners?.Invoke();
    }

    public void Deactivate()
    {
        var listeners = OnDeactivate;
        OnDeactivate = null;
        listeners?.Invoke();
    }
}
