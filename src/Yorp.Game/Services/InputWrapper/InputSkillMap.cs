using Yorp.Game.Services.Skills;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action that uses a skill.</summary>
[Serializable]
public struct InputSkillMap : IInputMap
{
    public InputActionId ActionId;
    public SkillId SkillId;
}
