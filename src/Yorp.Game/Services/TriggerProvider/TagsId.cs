namespace Yorp.Game.Services.TriggerProvider;

/// <summary>Tags that contact handlers compare, to tell which part of the player touched them.</summary>
public enum TagsId
{
    None = 0,
    PlayerMainBody = 1,
    PlayerSpine = 2,
}
