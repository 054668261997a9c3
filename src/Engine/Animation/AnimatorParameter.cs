namespace Engine.Animation;

/// <summary>A named input of a controller's state machines and its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    public int Hash { get; } = ParameterHash.Of(Name);
}
