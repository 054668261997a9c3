namespace Zarvo.Services.WebGL;

/// <summary>Settings of the web-page bridge.</summary>
public sealed class WebGLSettings : IZarvoSettings
{
    public bool Debug;
}
