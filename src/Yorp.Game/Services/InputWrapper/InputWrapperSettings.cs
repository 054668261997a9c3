using Engine.Resources;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>Settings of the input service: which input class to make and what each action calls.</summary>
/// <remarks>Each action id appears at most once over the five lists, which are merged into one map.</remarks>
public sealed class InputWrapperSettings
{
    public bool Debug;

    [Serialized]
    private InputId _inputId = default;

    public List<InputStateMap> StateMap = new();
    public List<InputIntMap> IntMap = new();
    public List<InputVector2Map> Vector2Map = new();
    public List<InputSkillMap> SkillMap = new();
    public List<InputEmptyMap> FreeActionMap = new();

    /// <summary>The input class the provider makes; 0, no member, when the asset names none.</summary>
    public InputId InputId => _inputId;
}
