namespace Zarvo.Services;

/// <summary>A service that lives for the whole run.</summary>
public interface IProjectService : IService;
