namespace Engine.Effects;

/// <summary>Where particles live once emitted: carried along by their effect's object, or left behind in the world.</summary>
public enum EffectSpace
{
    /// <summary>Left where they were born: smoke trails behind a moving wreck.</summary>
    World,

    /// <summary>Carried by the effect's object: flames stay on the car they burn.</summary>
    Local,
}
