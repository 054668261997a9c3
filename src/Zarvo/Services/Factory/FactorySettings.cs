namespace Zarvo.Services.Factory;

/// <summary>Settings of the factory service.</summary>
public sealed class FactorySettings : IZarvoSettings
{
    public bool Debug;
}
