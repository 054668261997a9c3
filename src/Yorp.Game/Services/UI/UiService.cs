using Engine;
using Engine.Scenes;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI.Canvases;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.UI;

/// <summary>Makes the level's UI root from its template and instantiates window templates under it.</summary>
/// <remarks>
/// The root belongs to the level scene and dies with it, windows and UI camera included; the next level start
/// makes a new one. A window asked for before the level's root exists goes to the scene root instead.
/// </remarks>
public sealed class UiService : ServiceBase, IUiService
{
    private IStaticDataService? _staticData;
    private IFactoryService? _factory;
    private UISettings? _settings;
    private Transform? _uiTransform;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _factory = GetService<IFactoryService>();
    }

    public override void Init() => _settings = _staticData?.UI;

    public void UISceneSetup()
    {
        var template = _settings?.CanvasPrefab.Resolve();
        var uiRoot = template is null ? null : World.Current?.Instantiate(template);
        if (uiRoot is null)
        {
            Warning("uiRoot in UiService is null!", true);
            return;
        }
        uiRoot.Get<CanvasRoot>()?.Construct();
        _uiTransform = uiRoot.Transform;
    }

    public IWindow? CreateWindow(WindowId id)
    {
        var window = LoadWindow(id);
        window?.Construct();
        return window;
    }

    public IWindow? CreateWindow<TPayload>(WindowId id, TPayload payload)
    {
        var window = LoadWindow(id);
        if (window is null)
            return null;
        if (window is not IWindow<TPayload> withPayload)
            throw new InvalidCastException($"'{window.Name}' does not take a payload of '{typeof(TPayload).Name}'");
        withPayload.Construct(payload);
        return window;
    }

    private WindowBase? LoadWindow(WindowId id)
    {
        Debug($"Create window by '{id}'", _settings?.Debug ?? false);
        var data = id.GetStaticData();
        if (data?.WindowPrefab.Resolve() is not { } template || _factory is null)
            return null;
        var copy = _uiTransform is { Owner.IsDestroyed: false } root
            ? _factory.Instantiate(template, root)
            : _factory.Instantiate(template);
        var window = copy.Get<WindowBase>();
        if (window is null)
            Error($"Window template '{template.Name}' of '{id}' carries no {nameof(WindowBase)}", true);
        return window;
    }
}
