namespace Yorp.Content.City;

/// <summary>How a building ends at the top: a plain cornice, a low parapet, or a top storey stepped back.</summary>
public enum RoofLine
{
    Cornice,
    Parapet,
    Setback,
}

/// <summary>The things that stand on a roof, along its back edge, leaving the front clear to land on.</summary>
public enum Clutter
{
    Vent,
    Tank,
    Chimney,
    Antenna,
}

/// <summary>A building's roof: its line and its clutter.</summary>
public sealed record Roof(RoofLine Line, IReadOnlyList<Clutter> Clutter)
{
    /// <summary>A flat top under a white cornice, with nothing round its edge.</summary>
    public static Roof Flat => new(RoofLine.Cornice, []);

    public static Roof Parapet => new(RoofLine.Parapet, []);

    /// <summary>The top storey set back from the walls below it, with a terrace round it.</summary>
    public static Roof Setback => new(RoofLine.Setback, []);

    public Roof With(params Clutter[] clutter) => this with { Clutter = [.. Clutter, .. clutter] };
}
