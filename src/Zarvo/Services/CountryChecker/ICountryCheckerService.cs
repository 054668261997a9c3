namespace Zarvo.Services.CountryChecker;

/// <summary>Says whether the user's country, learnt once at start-up, is in a list of country codes.</summary>
public interface ICountryCheckerService : IZarvoService, IProjectService, IService
{
    bool IsTargetMatch();

    bool IsListMatch(string[] targetList);
}
