using System.Numerics;

namespace Yorp.Content.GrabItems;

/// <summary>The measures of one size of air conditioner: its casing, its fan and how heavy it is.</summary>
/// <param name="Size">The casing, feet not included; x across the fan face, z front to back.</param>
public sealed record AirConditionerShape(string Name, Vector3 Size, float FanRadius, float FeetHeight, float Mass, float Health)
{
    /// <summary>A rooftop unit with a broad fan, held by either end of its top.</summary>
    public static readonly AirConditionerShape Large = new("LargeAirConditioner", new Vector3(1.3f, 0.85f, 0.7f), 0.3f, 0.1f, 4f, 40f);

    /// <summary>A window-sized unit, held by the middle of its top.</summary>
    public static readonly AirConditionerShape Small = new("SmallAirConditioner", new Vector3(0.8f, 0.5f, 0.45f), 0.18f, 0.07f, 2f, 30f);

    public float Height => Size.Y + FeetHeight;
}
