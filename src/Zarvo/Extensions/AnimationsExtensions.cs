using Engine.Animation;

namespace Zarvo.Extensions;

/// <summary>Animator parameter keys from names, so callers hash once and pass ints.</summary>
public static class AnimationsExtensions
{
    public static int ToAnimatorHash(this string name) => ParameterHash.Of(name);

    /// <summary>The key of the member's name, for parameters named after an enum's members.</summary>
    public static int ToAnimatorHash(this Enum name) => ParameterHash.Of(name.ToString());
}
