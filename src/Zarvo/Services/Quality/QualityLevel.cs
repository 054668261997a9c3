namespace Zarvo.Services.Quality;

/// <summary>The graphics quality levels; the number is the index into the engine's list of levels.</summary>
public enum QualityLevel
{
    VeryLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    VeryHigh = 4,
    Ultra = 5,
}
