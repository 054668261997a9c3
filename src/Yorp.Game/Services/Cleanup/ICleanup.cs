using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Game.Services.Cleanup;

/// <summary>An object that may be removed or recycled once the player cannot notice.</summary>
public interface ICleanup
{
    /// <summary>Where the object is: for the distance test, and for the view test when it has no renderer.</summary>
    Transform CleanupTransform { get; }

    /// <summary>The object's renderer, whose bounds decide the view test; may be absent.</summary>
    MeshRenderer? CleanupRenderer { get; }
}
