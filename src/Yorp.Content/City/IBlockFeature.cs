namespace Yorp.Content.City;

/// <summary>Something that fills a block instead of, or beside, rows of buildings: the plaza, the park, the tower.</summary>
public interface IBlockFeature
{
    void Lay(BlockSite site, CityChunk chunk);
}
