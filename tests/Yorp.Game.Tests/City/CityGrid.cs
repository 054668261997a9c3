using Engine.Navigation;
using Yorp.Content.City.Walkways;

namespace Yorp.Game.Tests.City;

/// <summary>The city's world with its walkable grid baked once, shared by the tests that walk it.</summary>
public sealed class CityGrid : IDisposable
{
    public CityGrid()
    {
        City = new CityWorld();
        Grid = CityNavigation.Bake(City.Physics);
    }

    public CityWorld City { get; }

    public NavGrid Grid { get; }

    public void Dispose() => City.Dispose();
}
