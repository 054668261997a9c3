namespace Yorp.Game.Services.InputWrapper;

/// <summary>The actions of the on-screen controls and keys; the numbers are fixed and leave gaps between groups.</summary>
public enum InputActionId
{
    None = 0,
    OnStickMovement = 1,
    OnJump = 20,
    OnFly = 21,
    OnSprint = 22,
    OnZeroAxis = 50,
    OnUpAxis = 51,
    OnDownAxis = 52,
    OnSpitShotSkill = 70,
    OnDungShotSkill = 71,
    OnCatchSkill = 72,
}
