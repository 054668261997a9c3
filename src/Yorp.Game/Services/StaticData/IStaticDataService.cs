using Yorp.Game.Services.DistanceReaction;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.Pedestrian;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.Statistics;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.Wanted;
using Zarvo;
using Zarvo.Services;

namespace Yorp.Game.Services.StaticData;

/// <summary>The game's authored data: one settings asset per game service and the id-keyed tables.</summary>
/// <remarks>A settings property is null when its asset was missing; a lookup of an unknown id is logged and gives null.</remarks>
public interface IStaticDataService : IProjectService
{
    ZarvoSettings? Zarvo { get; }

    /// <summary>Always null: nothing reads the application settings, so they are not loaded.</summary>
    AppSettings? App { get; }

    UISettings? UI { get; }

    PlayerSpawnerSettings? PlayerSpawner { get; }

    QuestSpawnerSettings? QuestSpawner { get; }

    DynamicSpawnerSettings? DynamicSpawner { get; }

    StorySettings? Story { get; }

    InputWrapperSettings? InputWrapper { get; }

    InputKeyboardSettings? InputKeyboard { get; }

    SkillsSettings? Skills { get; }

    PedestrianSettings? PedestrianSettings { get; }

    WantedSettings? Wanted { get; }

    StatisticsSettings? Statistics { get; }

    LegalCheatsSettings? LegalCheats { get; }

    DistanceReactionSettings? DistanceReaction { get; }

    SoundSettings? Sound { get; }

    PlayerStaticData? GetStaticData(PlayerId id);

    SkillStaticData? GetStaticData(SkillId id);

    QuestStaticData? GetStaticData(QuestId id);

    SoundStaticData? GetStaticData(SoundId id);

    WindowStaticData? GetStaticData(WindowId id);
}
