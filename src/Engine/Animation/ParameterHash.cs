namespace Engine.Animation;

/// <summary>The animator's key for a parameter or state name: a stable hash of its text.</summary>
public static class ParameterHash
{
    /// <summary>FNV-1a over the UTF-16 code units, stable across runs and platforms.</summary>
    public static int Of(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
