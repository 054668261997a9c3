namespace Zarvo.Services;

/// <summary>Marks the interface of every framework service; each is a project service.</summary>
public interface IZarvoService : IProjectService, IService;
