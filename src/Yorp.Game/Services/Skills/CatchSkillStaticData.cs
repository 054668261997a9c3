using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.Skills;

/// <summary>The catch: the spring that pulls a grabbed item to the hold point, and its arc effect.</summary>
[AssetKind("Catch")]
public sealed class CatchSkillStaticData : SkillStaticData
{
    public float GrabDistance = 2f;

    /// <summary>Spring stiffness: force per unit of distance between grab point and hold point.</summary>
    public float ForceAmount;

    /// <summary>Velocity damping rate per second.</summary>
    public float Damping;

    /// <summary>The hold ends when the item is farther than this from the player.</summary>
    public int MaxGrabDistance;

    /// <summary>The arc effect's template.</summary>
    public AssetRef<SceneObject> VFX;
}
