namespace Engine.Animation;

/// <summary>Where clips are written in code: <c>Clip.Named("Walk", 0.8f).Loop().Rotate("LegL", (0, 20), (0.4f, -20), (0.8f, 20))</c>.</summary>
public static class Clip
{
    /// <summary>Starts a clip of <paramref name="length"/> seconds that plays once unless told to loop.</summary>
    public static ClipBuilder Named(string name, float length) => new(name, length);
}
