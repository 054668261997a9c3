namespace Sdks.Backend;

/// <summary>The stand-in's app object: a name and nothing behind it.</summary>
public sealed class LocalBackendApp(string name) : IBackendApp
{
    public string Name { get; } = name;
}
