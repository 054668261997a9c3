using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;

namespace Zarvo.Services.SceneLoader;

/// <summary>The framework's own curtain: a night-sky panel over the whole screen, the game's name and a rounded progress bar.</summary>
/// <remarks>
/// It starts hidden, as <see cref="ILoadingCurtain.Hide"/> leaves it, so that it covers nothing the first scene shows
/// until a load asks for it. Content that brings its own curtain registers it first under <see cref="Name"/>, or
/// names it in the settings.
/// </remarks>
public static class DefaultLoadingCurtain
{
    public const string Name = "LoadingCurtain";

    // The sky's blue taken down to dusk, its haze for the type, and the sun for the fill.
    private static readonly Vector4 Panel = Color.Hex(0x1B3358).ToVector4();
    private static readonly Vector4 Title = Color.Hex(0xC4E2FA).ToVector4();
    private static readonly Vector4 Track = Color.Hex(0x2C4F80).ToVector4();
    private static readonly Vector4 Fill = Color.Hex(0xFFC94D).ToVector4();

    private const float TitleSize = 120f;
    private const float TitleRise = 60f;
    private const float BarWidth = 520f;
    private const float BarHeight = 18f;
    private const float BarDrop = 90f;
    private const float FillInset = 3f;

    /// <summary>Registers the default curtain under <see cref="Name"/> unless something is registered there already.</summary>
    public static void RegisterIfMissing(NamedCatalog<LoadingCurtain> catalog)
    {
        if (!catalog.TryGet(Name, out _))
            catalog.Register(Name, CreateTemplate().Get<LoadingCurtain>()!);
    }

    public static SceneObject CreateTemplate() => SceneObject.Template(Name, Build);

    private static void Build(SceneObject curtain)
    {
        curtain.Add(new Canvas());
        curtain.Add(new UiRect().Fill());
        curtain.Add(new Image { Color = Panel });
        curtain.Add(new CanvasGroup { Alpha = 0f });

        var title = new SceneObject("Title", curtain.Transform);
        title.Add(Centred(new Vector2(0, TitleRise), new Vector2(BarWidth, TitleSize * 1.4f)));
        title.Add(new Label { Text = "Yorp", Size = TitleSize, Bold = true, Color = Title });

        var bar = new SceneObject("Progress", curtain.Transform);
        bar.Add(Centred(new Vector2(0, -BarDrop), new Vector2(BarWidth, BarHeight)));
        bar.Add(new Image { Color = Track, CornerRadius = BarHeight / 2 });

        var fill = new SceneObject("Fill", bar.Transform);
        fill.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(FillInset), OffsetMax = new Vector2(-FillInset) });
        var fillImage = fill.Add(new Image { Color = Fill, CornerRadius = BarHeight / 2 - FillInset });

        var slider = bar.Add(new Slider(fillImage));
        curtain.Add(new LoadingCurtain(slider));
        curtain.SetActive(false);
    }

    /// <summary>A rectangle of the given size whose centre sits <paramref name="offset"/> from the parent's centre.</summary>
    private static UiRect Centred(Vector2 offset, Vector2 size) => new()
    {
        AnchorMin = new Vector2(0.5f),
        AnchorMax = new Vector2(0.5f),
        OffsetMin = offset - size / 2,
        OffsetMax = offset + size / 2,
    };
}
