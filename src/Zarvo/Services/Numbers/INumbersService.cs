namespace Zarvo.Services.Numbers;

/// <summary>Short display texts of numbers: 1.50K, 2.50M, 1.00aa.</summary>
public interface INumbersService : IZarvoService, IProjectService, IService
{
    string GetFormat(double value);
}
