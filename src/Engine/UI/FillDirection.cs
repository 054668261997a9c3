namespace Engine.UI;

/// <summary>The edge an <see cref="Image"/>'s fill grows from.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
