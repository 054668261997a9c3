using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Zarvo.Services.Localization;

namespace Yorp.Content.Windows;

/// <summary>Small builders the window layouts are written in: a box at a place, a panel, a translated line of text.</summary>
internal static class Ui
{
    /// <summary>A child whose rectangle is <paramref name="size"/> canvas units, its centre at <paramref name="anchor"/> plus <paramref name="offset"/>.</summary>
    public static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new SceneObject(name, parent) { Layer = UiLayer };
        obj.Add(new UiRect { AnchorMin = anchor, AnchorMax = anchor, OffsetMin = offset - size / 2, OffsetMax = offset + size / 2 });
        return obj;
    }

    /// <summary>A child stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretch(string name, Transform parent, float inset = 0f)
    {
        var obj = new SceneObject(name, parent) { Layer = UiLayer };
        obj.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(inset, inset), OffsetMax = new(-inset, -inset) });
        return obj;
    }

    public static Image Fill(this SceneObject obj, Vector4 color, float radius = 0f) =>
        obj.Add(new Image { Color = color, CornerRadius = radius });

    /// <summary>A line that shows the translation of <paramref name="key"/> and follows language changes.</summary>
    public static Label Text(this SceneObject obj, string key, float size, Vector4 color, bool bold = false)
    {
        var label = obj.Add(new Label { Text = key, Size = size, Color = color, Bold = bold });
        obj.Add(new LocalizedText(key));
        return label;
    }

    /// <summary>The dark rounded card windows sit on, with a faint rim; what goes on it goes under the returned body.</summary>
    public static SceneObject Card(string name, Transform parent, Vector2 size, Vector2 offset = default)
    {
        var rim = Box(name, parent, new Vector2(0.5f, 0.5f), size + new Vector2(6, 6), offset);
        rim.Fill(Palette.PanelEdge, 34);
        var body = Stretch("Body", rim.Transform, 3);
        body.Fill(Palette.Panel, 31);
        return body;
    }

    public const int UiLayer = 5;
}
