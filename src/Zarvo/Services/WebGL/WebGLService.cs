using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Services.WebGL;

/// <summary>The web-page bridge where there is no hosting page: each call only says it is not supported.</summary>
public class WebGLService : ServiceBase, IWebGLService
{
    private readonly string _sourceSettings = "Zarvo/WebGLSettings";
    private readonly WebGLSettings _settings;

    public WebGLService()
    {
        _settings = _sourceSettings.LoadResources<WebGLSettings>() ?? new WebGLSettings();
    }

    public virtual void GameIsReady() => DebugNotSupport();

    public virtual void GameplayStart() => DebugNotSupport();

    public virtual void GameplayStop() => DebugNotSupport();

    private void DebugNotSupport() =>
        Debug($"'{Application.Platform}' is not supported in '{nameof(WebGLService)}'", _settings.Debug);
}
