namespace Zarvo.Services;

/// <summary>The lifetime group of a service.</summary>
public enum ServiceType
{
    Unknown = 0,
    Project = 1,
    Scene = 2,
}
