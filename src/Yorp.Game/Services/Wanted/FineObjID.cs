namespace Yorp.Game.Services.Wanted;

/// <summary>The kinds of object that carry a fine.</summary>
public enum FineObjID
{
    None = 0,
    Car = 1,
    LargeAirConditioner = 2,
    SmallAirConditioner = 3,
}
