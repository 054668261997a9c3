namespace Zarvo.Services;

/// <summary>The one slot per service interface through which a registered service is found.</summary>
public static class SingleService<TService>
{
    public static TService? Instance { get; set; }

    public static void Remove() => Instance = default;
}
