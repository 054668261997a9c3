using System.Numerics;
using Engine.Effects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Effects;

/// <summary>Places effects and a main camera for the effect tests.</summary>
internal static class EffectScene
{
    public static VisualEffect Place(EffectDefinition definition, Vector3 at = default)
    {
        var obj = new SceneObject(definition.Name);
        obj.Transform.Position = at;
        return obj.Add(new VisualEffect(definition));
    }

    /// <summary>A main camera at <paramref name="at"/> looking towards <paramref name="lookAt"/>, or along +z.</summary>
    public static Camera MainCamera(Vector3 at, Vector3? lookAt = null)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var obj = new SceneObject("camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = at;
        if (lookAt is { } target)
            obj.Transform.LookAt(target);
        return obj.Add(new Camera { FarClip = 500 });
    }
}
