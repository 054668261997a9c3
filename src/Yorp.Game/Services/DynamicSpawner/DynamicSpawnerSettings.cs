namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>Settings of the dynamic spawner: how many cars may be out at once, and a template per kind.</summary>
/// <remarks>Every value comes from the asset: without one, the limit is 0 and nothing spawns.</remarks>
public sealed class DynamicSpawnerSettings
{
    public bool Debug;
    public int OneTimeCount;
    public List<DSPresetLinker> Preset = new();
}
