using Engine.Physics;
using Zarvo.Services;

namespace Yorp.Game.Services.TriggerProvider;

/// <summary>Maps a collider back to the component behind it, so that a contact handler need not search the touched object.</summary>
public interface ITriggerProviderService : ISceneService
{
    /// <summary>Maps <paramref name="key"/> to <paramref name="value"/>; a collider is mapped at most once.</summary>
    void Register(Collider key, object? value);

    /// <summary>True, with <paramref name="value"/> set, when the collider is mapped to a <typeparamref name="T"/>;
    /// otherwise false, with <paramref name="value"/> null.</summary>
    bool TryGet<T>(Collider key, ref T? value) where T : class;
}
