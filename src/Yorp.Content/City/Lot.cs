namespace Yorp.Content.City;

/// <summary>A stretch of a row of buildings: a building, or an open gap between two.</summary>
public abstract record Lot
{
    /// <summary>How much of the row it takes, in metres along the street.</summary>
    public float Width { get; init; } = 10;

    /// <summary>Open ground of the given width: a yard, an alley, a gap to jump.</summary>
    public static Lot Gap(float width) => new Gap { Width = width };
}

/// <summary>An open stretch of a row.</summary>
public sealed record Gap : Lot;
