namespace Engine.UI.Icons;

/// <summary>The drawing primitives that icons are made of.</summary>
public enum IconPartKind
{
    /// <summary>A filled polygon drawn as a fan from its first point, which must see every edge (a star's centre).</summary>
    Fan,

    /// <summary>A filled disc.</summary>
    Circle,

    /// <summary>A polyline of even width with round joints and caps.</summary>
    Stroke,
}
