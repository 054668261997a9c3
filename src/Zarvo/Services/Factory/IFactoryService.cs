using System.Numerics;
using Engine.Scenes;

namespace Zarvo.Services.Factory;

/// <summary>Makes copies of template objects: alone, under a parent, or at a position and rotation.</summary>
/// <remarks><typeparamref name="TObject"/> is a template object or one of its components; the copy is of the same kind.</remarks>
public interface IFactoryService : IZarvoService, IProjectService, IService
{
    /// <summary>A copy with no parent at the template's own position and rotation.</summary>
    TObject Instantiate<TObject>(TObject template) where TObject : class;

    /// <summary>A copy under <paramref name="parent"/>; the template's pose becomes the copy's local pose.</summary>
    TObject Instantiate<TObject>(TObject template, Transform parent) where TObject : class;

    /// <summary>A copy with no parent at the given world position and rotation.</summary>
    TObject Instantiate<TObject>(TObject template, Vector3 position, Quaternion rotation) where TObject : class;
}
