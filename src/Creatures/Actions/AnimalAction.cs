namespace Creatures.Actions;

/// <summary>The timing of one action: how long it plays and when in it the spit, the dung or the grab goes out.</summary>
internal readonly record struct AnimalAction(float Duration, float ReleaseAt)
{
    // Spit: a rear-back of the head, then the spit. Dung: a squat. Catch: a quick snap of the jaws.
    private static readonly AnimalAction Spit = new(0.45f, 0.18f);
    private static readonly AnimalAction Dung = new(0.5f, 0.22f);
    private static readonly AnimalAction Snap = new(0.3f, 0.1f);

    public static AnimalAction Of(AnimalModeId mode) => mode switch
    {
        AnimalModeId.SpitShot => Spit,
        AnimalModeId.DungShot => Dung,
        AnimalModeId.Catch => Snap,
        _ => default,
    };
}
