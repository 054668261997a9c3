using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.Skills.Shots;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The small cross over the animal's head that a spit flies to, shown only while the spit button is.</summary>
/// <remarks>
/// Until the spit is taught there is nothing to aim, and a cross in the middle of the early tutorials would only
/// be one more thing to read. Each stroke is a light bar on a darker, wider one, so it reads on a pale plaza and
/// against the sky alike; it takes no presses, so drags on the camera area pass through it.
/// </remarks>
public sealed class AimMark(SceneObject spitButton) : Behaviour
{
    /// <summary>Canvas units from the middle to where each stroke starts: the gap that leaves the point itself open.</summary>
    private const float Gap = 7f;

    /// <summary>The upright strokes' width and length; the level ones lie the other way.</summary>
    private static readonly Vector2 Upright = new(3f, 9f);

    private const float Dot = 4f;

    /// <summary>How much wider the dark under-stroke is on each side.</summary>
    private const float Rim = 1.5f;

    private static readonly Vector4 Light = new(1f, 1f, 1f, 0.8f);
    private static readonly Vector4 Dark = new(0.1f, 0.12f, 0.18f, 0.45f);

    private readonly List<Image> _parts = [];

    /// <summary>Builds the cross under <paramref name="parent"/>, at the point <see cref="ShotAim"/> aims through.</summary>
    public static SceneObject Build(SceneObject parent, SceneObject spitButton)
    {
        var mark = new SceneObject("AimMark", parent.Transform);
        mark.Add(new UiRect { AnchorMin = ShotAim.ScreenPoint, AnchorMax = ShotAim.ScreenPoint });
        var self = mark.Add(new AimMark(spitButton));
        var half = Gap + Upright.Y * 0.5f;
        var level = new Vector2(Upright.Y, Upright.X);
        foreach (var (centre, size) in new[]
        {
            (new Vector2(0, half), Upright), (new Vector2(0, -half), Upright),
            (new Vector2(half, 0), level), (new Vector2(-half, 0), level),
            (Vector2.Zero, new Vector2(Dot)),
        })
        {
            self.Piece(mark, centre, size + new Vector2(Rim * 2), Dark);
            self.Piece(mark, centre, size, Light);
        }
        return mark;
    }

    protected override void OnLateUpdate()
    {
        var shown = spitButton.ActiveInHierarchy;
        foreach (var part in _parts)
            part.Visible = shown;
    }

    private void Piece(SceneObject mark, Vector2 centre, Vector2 size, Vector4 color)
    {
        var piece = new SceneObject("AimStroke", mark.Transform);
        piece.Add(new UiRect { OffsetMin = centre - size / 2, OffsetMax = centre + size / 2 });
        _parts.Add(piece.Add(new Image { Color = color, CornerRadius = Math.Min(size.X, size.Y) / 2, RaycastTarget = false, Visible = false }));
    }
}
