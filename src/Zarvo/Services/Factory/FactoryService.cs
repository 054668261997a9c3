using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Scenes;
using Zarvo.Extensions;
using Zarvo.Infrastructure;

namespace Zarvo.Services.Factory;

/// <summary>Copies templates through the current world and says what it made.</summary>
public class FactoryService : ServiceBase, IFactoryService
{
    private readonly string _sourceSettings = "Zarvo/FactorySettings";
    private readonly FactorySettings _settings;

    public FactoryService()
    {
        _settings = _sourceSettings.LoadResources<FactorySettings>() ?? new FactorySettings();
    }

    public virtual TObject Instantiate<TObject>(TObject template) where TObject : class
    {
        var copy = Copy(template, null, null, null);
        Debug("Instantiate '" + ClassName.Of(template) + "'", _settings.Debug);
        return copy;
    }

    public virtual TObject Instantiate<TObject>(TObject template, Transform parent) where TObject : class
    {
        var copy = Copy(template, parent, null, null);
        Debug($"Instantiate '{ClassName.Of(template)}' on '{Format(parent.Position)}'", _settings.Debug);
        return copy;
    }

    public virtual TObject Instantiate<TObject>(TObject template, Vector3 position, Quaternion rotation) where TObject : class
    {
        var copy = Copy(template, null, position, rotation);
        Debug($"Instantiate '{ClassName.Of(template)}' on '{Format(position)}'", _settings.Debug);
        return copy;
    }

    private static TObject Copy<TObject>(TObject template, Transform? parent, Vector3? position, Quaternion? rotation)
        where TObject : class
    {
        var world = World.Current ?? throw new InvalidOperationException("Copies need a running world");
        object copy = template switch
        {
            SceneObject obj => world.Instantiate(obj, parent, position, rotation),
            Component component => world.Instantiate(component, parent, position, rotation),
            _ => throw new ArgumentException($"'{ClassName.Of(template)}' is neither a scene object nor a component", nameof(template)),
        };
        return (TObject)copy;
    }

    private static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
