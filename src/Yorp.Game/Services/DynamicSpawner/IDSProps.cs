namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>A spawned car as its spawn point sees it: its kind, and word of when it is gone.</summary>
public interface IDSProps
{
    DSPropsID PropsID { get; }

    event Action? OnDeactivate;

    void Activate();

    void Deactivate();
}
