namespace Yorp.Game.Services.Story;

/// <summary>Settings of the quest spawner: one prop template per quest, each quest at most once.</summary>
public sealed class QuestSpawnerSettings
{
    public bool Debug;
    public List<SpawnerPresetLinker> PresetLinkers = new();
}
