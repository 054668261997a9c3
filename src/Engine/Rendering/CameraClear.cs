namespace Engine.Rendering;

/// <summary>What a camera paints before drawing: the sky, a plain colour, only a fresh depth buffer, or nothing.</summary>
public enum CameraClear
{
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}
