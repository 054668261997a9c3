namespace Yorp.Game.Interactive;

/// <summary>An object that gameplay can destroy, and that says so when it is.</summary>
public interface IDestroyed
{
    event Action? OnDestroyed;

    void DoDestroy();
}
