using Yorp.Game.Services.UI.Windows;
using Zarvo.Services;

namespace Yorp.Game.Services.UI;

/// <summary>Builds each level's UI root and UI camera, and creates windows under that root by id.</summary>
public interface IUiService : IProjectService
{
    /// <summary>Instantiates this level's canvas root, which brings its UI camera; windows go under it from then on.</summary>
    void UISceneSetup();

    /// <summary>Creates and constructs the window of <paramref name="id"/>; null when the id has no record or template.</summary>
    IWindow? CreateWindow(WindowId id);

    /// <summary>The same for a window that takes a payload; its component must implement <see cref="IWindow{TPayload}"/>.</summary>
    IWindow? CreateWindow<TPayload>(WindowId id, TPayload payload);
}
