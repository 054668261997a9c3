namespace Zarvo.Services.Mediation.CASMediation;

/// <summary>Where the banner goes on screen, matched to the SDK's positions by member name.</summary>
public enum CASBannerPosition
{
    TopCenter = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomCenter = 4,
    BottomLeft = 5,
    BottomRight = 6,
    MiddleCenter = 7,
    MiddleLeft = 8,
    MiddleRight = 9,
    Undefined = 10,
}
