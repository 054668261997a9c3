namespace Yorp.Game.Services.InputWrapper;

/// <summary>The character call behind an int-map or free-action-map entry.</summary>
public enum CallId
{
    None = 0,
    SetUpDownAxis = 1,
    SetSprint = 2,
}
