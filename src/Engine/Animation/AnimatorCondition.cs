namespace Engine.Animation;

/// <summary>One test on a parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(ConditionMode Mode, string Parameter, float Threshold)
{
    public int ParameterHash { get; } = Animation.ParameterHash.Of(Parameter);

    /// <summary>Whether <paramref name="value"/> (a float, an int, or 1 and 0 for bools and triggers) passes.</summary>
    public bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
