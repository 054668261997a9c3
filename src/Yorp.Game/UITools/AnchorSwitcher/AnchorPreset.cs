using System.Numerics;

namespace Yorp.Game.UITools.AnchorSwitcher;

/// <summary>One rectangle's anchors and offsets, recorded for the screen shape (width over height) they were made for.</summary>
public record struct AnchorPreset(float Aspect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax);
