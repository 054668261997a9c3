namespace Sdks.Ads;

/// <summary>Where on the screen the ad-mediation SDK places a banner.</summary>
/// <remarks>Numbered from zero, unlike the settings enum that names them: the two meet by name only.</remarks>
public enum AdPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    MiddleCenter = 6,
    MiddleLeft = 7,
    MiddleRight = 8,
    Undefined = 9,
}
