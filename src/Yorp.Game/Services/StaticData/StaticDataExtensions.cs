using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.StaticData;

/// <summary>Static-data lookups by id for code that holds no reference to the service.</summary>
/// <remarks>Each call asks the global container; with no static-data service registered that lookup logs and gives null.</remarks>
public static class StaticDataExtensions
{
    public static PlayerStaticData? GetStaticData(this PlayerId id) => Service()?.GetStaticData(id);

    public static SkillStaticData? GetStaticData(this SkillId id) => Service()?.GetStaticData(id);

    public static QuestStaticData? GetStaticData(this QuestId id) => Service()?.GetStaticData(id);

    public static SoundStaticData? GetStaticData(this SoundId id) => Service()?.GetStaticData(id);

    public static WindowStaticData? GetStaticData(this WindowId id) => Service()?.GetStaticData(id);

    // A fresh framework object per call: one kept for good would also keep the logger of a container that is gone.
    private static IStaticDataService? Service() => new Lookup().GetService<IStaticDataService>();

    /// <summary>Goes through a plain framework object, so that a missing service is reported like any other.</summary>
    private sealed class Lookup : NetZarvo;
}
