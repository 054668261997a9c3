namespace Engine.Platform;

/// <summary>The world's seedable random numbers: the same seed gives the same game.</summary>
public sealed class RandomSource
{
    private System.Random _random;

    public RandomSource(int seed) => _random = new System.Random(seed);

    /// <summary>A seed that differs from run to run, for a game that should not repeat the last one.</summary>
    public static int FreshSeed() => System.Random.Shared.Next();

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>An int in [min, max), the upper end excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A double in [0, 1), the upper end excluded.</summary>
    public double NextDouble() => _random.NextDouble();

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = _random.NextDouble() * Math.PI * 2;
        var radius = Math.Sqrt(_random.NextDouble());
        return new((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
