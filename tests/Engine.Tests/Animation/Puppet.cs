using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A small figure to animate: a root with a leg and a body carrying a wing, and clips that hold a part still.</summary>
internal static class Puppet
{
    public static SceneObject Make(string name = "Puppet")
    {
        var root = new SceneObject(name);
        new SceneObject("LegL", root.Transform);
        var body = new SceneObject("Body", root.Transform);
        new SceneObject("WingL", body.Transform);
        return root;
    }

    public static Transform Leg(this SceneObject puppet) => puppet.Find("LegL")!.Transform;

    public static Transform Wing(this SceneObject puppet) => puppet.Find("Body/WingL")!.Transform;

    /// <summary>A clip that keeps a part at x = <paramref name="x"/>, so that a blend shows as a plain number.</summary>
    public static AnimationClip Hold(string name, float x, string part = "LegL", float length = 1f, bool loop = false) =>
        Clip.Named(name, length).Loop(loop).Move(part, (0f, new Vector3(x, 0, 0)), (length, new Vector3(x, 0, 0)));

    /// <summary>A clip that carries a part from x = 0 to x = 1 over its length.</summary>
    public static AnimationClip Ramp(string name, float length = 1f, bool loop = false) =>
        Clip.Named(name, length).Loop(loop).Move("LegL", (0f, Vector3.Zero), (length, Vector3.UnitX));
}
