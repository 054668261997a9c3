using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Zarvo.Utils;

namespace Zarvo.Extensions;

/// <summary>Switching engine objects on and off, colour tags for rich text, and layer or tag tests against enums.</summary>
public static class MonoExtensions
{
    public static void SetActiveGameObject(this Component component, bool value) => component.Owner.SetActive(value);

    public static void SetActiveComponent(this Behaviour behaviour, bool value) => behaviour.Enabled = value;

    public static void SetActiveComponent(this Collider collider, bool value) => collider.Enabled = value;

    /// <summary>The text inside a colour tag, the colour as RRGGBBAA.</summary>
    public static string ToTextColor(this string value, Color color) =>
        "<color=#" + ColorBytes.From(color).ToHexRgba() + ">" + value + "</color>";

    /// <summary>Whether the collider's layer name is the member; an unnamed or unmatched layer counts as the zero member.</summary>
    public static bool LayerIsEnum<TEnum>(this Collider collider, TEnum enumValue) where TEnum : struct, Enum =>
        Is(Layers.NameOf(collider.Owner.Layer), enumValue);

    /// <summary>Whether the collider's tag is the member; an unmatched tag counts as the zero member.</summary>
    public static bool TagIsEnum<TEnum>(this Collider collider, TEnum enumValue) where TEnum : struct, Enum =>
        Is(collider.Owner.Tag, enumValue);

    private static bool Is<TEnum>(string name, TEnum enumValue) where TEnum : struct, Enum =>
        EqualityComparer<TEnum>.Default.Equals(name.ToEnumOrDefault(default(TEnum)), enumValue);
}
