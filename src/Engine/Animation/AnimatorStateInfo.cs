namespace Engine.Animation;

/// <summary>What a layer is playing: the state's name and tag hashes, how far it is and how long it lasts.</summary>
/// <remarks>The default value stands for no state: its hashes are 0 and it matches no name or tag.</remarks>
public readonly struct AnimatorStateInfo(int nameHash, int tagHash, float normalizedTime, float length, bool isLooping)
{
    public int NameHash { get; } = nameHash;

    public int TagHash { get; } = tagHash;

    /// <summary>Plays so far: 0.5 is half way through the first, 2.25 a quarter into the third of a loop.</summary>
    public float NormalizedTime { get; } = normalizedTime;

    /// <summary>Seconds of one play at the state's current blend.</summary>
    public float Length { get; } = length;

    public bool IsLooping { get; } = isLooping;

    public bool IsName(string name) => NameHash != 0 && NameHash == ParameterHash.Of(name);

    public bool IsTag(string tag) => TagHash != 0 && TagHash == ParameterHash.Of(tag);
}
