using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.UI;

/// <summary>Settings of the UI service: the UI camera and the canvas root that each level's windows go under.</summary>
/// <remarks>Both templates are named in the asset; the constructor gives no defaults.</remarks>
public sealed class UISettings
{
    public bool Debug;

    /// <summary>An object with a camera and its canvas-camera component.</summary>
    public AssetRef<SceneObject> CanvasCamera;

    /// <summary>A canvas object carrying the canvas-root component.</summary>
    public AssetRef<SceneObject> CanvasPrefab;
}
