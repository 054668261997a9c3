namespace Zarvo.Services;

/// <summary>A service that lives for one level scene.</summary>
public interface ISceneService : IService;
