using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Engine.UI.Input;
using Zarvo.Services.Localization;
using Zarvo.Utils;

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

    /// <summary>Makes <paramref name="root"/> a window over the whole screen and returns its safe area, where its
    /// parts go.</summary>
    public static SceneObject SafeRoot(SceneObject root)
    {
        root.Layer = UiLayer;
        root.Add(new UiRect().Fill());
        var safe = Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());
        return safe;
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

    /// <summary>A rounded button with a translated caption, an icon, or both, calling <paramref name="onClick"/> when given one.</summary>
    public static Button Button(SceneObject obj, Vector4 color, Action? onClick, string? captionKey = null, IconShape? icon = null,
        float textSize = 30, Key? key = null)
    {
        var face = obj.Fill(color, 999);
        Icon? drawn = null;
        if (icon is not null)
        {
            var picture = captionKey is null
                ? Stretch("Icon", obj.Transform, 14)
                : Side("Icon", obj.Transform, left: true, width: 56);
            drawn = picture.Add(new Icon(icon) { Color = Palette.Text });
        }
        if (captionKey is not null)
        {
            var caption = icon is null ? Stretch("Caption", obj.Transform, 10) : Side("Caption", obj.Transform, left: false, width: 0, inset: 60);
            caption.Text(captionKey, textSize, Palette.Text, bold: true).BestFit = true;
        }
        var button = obj.Add(new Button(face, drawn));
        if (onClick is not null)
            button.Click.AddPersistentListener(onClick);
        if (key is { } bound)
        {
            obj.Add(new KeyBinding(bound));
            obj.Add(new LocalizedKeyBadge());
        }
        return button;
    }

    /// <summary>A horizontal volume bar: a pale track, a warm fill and a round handle that rides the fill's end.</summary>
    public static Slider Slider(SceneObject obj)
    {
        var track = Stretch("Track", obj.Transform);
        track.Get<UiRect>()!.AnchorMin = new Vector2(0, 0.5f);
        track.Get<UiRect>()!.AnchorMax = new Vector2(1, 0.5f);
        track.Get<UiRect>()!.OffsetMin = new Vector2(0, -9);
        track.Get<UiRect>()!.OffsetMax = new Vector2(0, 9);
        track.Fill(Palette.Well, 9);
        var fill = Stretch("Fill", track.Transform).Fill(Palette.Accent, 9);
        fill.RaycastTarget = false;
        var handle = Box("Handle", obj.Transform, new Vector2(0, 0.5f), new Vector2(40, 40));
        handle.Fill(Palette.Text, 20).RaycastTarget = false;
        // The bar itself takes the presses: a tall, clear hit area is easier to grab with a thumb.
        obj.Fill(new Vector4(0, 0, 0, 0));
        return obj.Add(new Slider(fill, handle.Get<UiRect>()));
    }

    private static SceneObject Side(string name, Transform parent, bool left, float width, float inset = 0f)
    {
        var obj = new SceneObject(name, parent) { Layer = UiLayer };
        obj.Add(left
            ? new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(16, 12), OffsetMax = new(16 + width - 8, -12) }
            : new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 1), OffsetMin = new(inset, 6), OffsetMax = new(-18, -6) });
        return obj;
    }

    public const int UiLayer = 5;
}
