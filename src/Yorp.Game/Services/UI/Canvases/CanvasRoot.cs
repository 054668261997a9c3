using Engine.Rendering;
using Engine.UI;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.StaticData;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.UI.Canvases;

/// <summary>The level's UI root: the canvas every window goes under, and the maker of the UI camera that draws it.</summary>
public sealed class CanvasRoot : MonoZarvo
{
    private readonly Canvas? _canvas;
    // The root's hint of the pause key, kept for the template's sake; nothing reads it.
    private readonly Label? _keyEscape;
    private IGamePauseService? _pause;
    private IUiService? _ui;

    public CanvasRoot(Canvas? canvas, Label? keyEscape = null)
    {
        _canvas = canvas;
        _keyEscape = keyEscape;
    }

    /// <summary>The UI camera that this canvas renders through, once <see cref="Construct"/> has made it.</summary>
    public Camera? WorldCamera { get; private set; }

    public Canvas? Canvas => _canvas;

    protected override void OnCreate()
    {
        _pause = GetService<IGamePauseService>();
        _ui = GetService<IUiService>();
    }

    /// <summary>Instantiates the UI camera named in the UI settings and renders the canvas through it.</summary>
    public CanvasRoot Construct()
    {
        var template = GetService<IStaticDataService>()?.UI?.CanvasCamera.Resolve();
        if (template is not null && Owner.World?.Instantiate(template) is { } cameraObject)
            WorldCamera = cameraObject.Get<Camera>();
        return this;
    }
}
