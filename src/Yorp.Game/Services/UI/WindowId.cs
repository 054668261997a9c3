namespace Yorp.Game.Services.UI;

/// <summary>The game's windows, by the number their static-data record is keyed under.</summary>
public enum WindowId
{
    None = 0,
    InDeveloping = 1,
    GameHud = 100,
    PlayerStatBar = 190,
    Compass = 191,
    MobileInputJoystick = 200,
    Confirm = 208,
    Settings = 210,
    Map = 211,
    CamTutorial = 230,
    QuestWindow = 250,
    QuestPanel = 251,
    RateUs = 280,
    RateUsStars = 281,
    RateUsFeedback = 282,
}
