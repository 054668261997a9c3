using Engine.Physics;
using Zarvo.Services;

namespace Yorp.Game.Services.TriggerProvider;

/// <summary>The collider map of one level; entries are added as components start and go with the level.</summary>
/// <remarks>
/// Colliders are keys by identity. An entry of a destroyed object stays until the level goes, which is harmless:
/// a destroyed collider makes no contacts.
/// </remarks>
public sealed class TriggerProviderService : ServiceBase, ITriggerProviderService
{
    private readonly Dictionary<Collider, Variant> _variables = new(ReferenceEqualityComparer.Instance);

    public void Register(Collider key, object? value)
    {
        // The first mapping stays: replacing it would hand contacts to a different component without a word.
        if (!_variables.TryAdd(key, new Variant(value)))
            Error($"Collider '{key.Name}' is already registered with '{_variables[key].Value?.GetType().Name}'", true);
    }

    public bool TryGet<T>(Collider key, ref T? value) where T : class
    {
        if (!_variables.TryGetValue(key, out var variant) || !variant.Is<T>())
        {
            value = null;
            return false;
        }
        value = variant.As<T>();
        return true;
    }
}
