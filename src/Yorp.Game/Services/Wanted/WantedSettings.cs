namespace Yorp.Game.Services.Wanted;

/// <summary>Settings of the wanted level: its maximum, the fines, the pursuit distance and the cooling delay.</summary>
public sealed class WantedSettings
{
    public bool Debug;

    /// <summary>The wanted maximum; at least 5, so that each of the five stars is a whole number of units.</summary>
    public int MaxUnit = 100;

    public List<FineLinker> FineLinkers = new();

    /// <summary>World units within which a pedestrian is told the pursuit stage.</summary>
    public int PursuitDistance = 30;

    /// <summary>Seconds of game time after the last increase before the level cools.</summary>
    public int TimeToCooling = 15;
}
