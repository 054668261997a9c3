namespace Yorp.Content.People;

/// <summary>The five builds of the city's people: how thick they are and how tall they may be.</summary>
public enum PersonBuild
{
    Slim,
    Average,
    Stout,
    Tall,
    Short,
}

/// <summary>What a build means in numbers: girth of body and limbs, a belly, and a range of heights.</summary>
/// <param name="Girth">Widths of the torso and hips against the average build.</param>
/// <param name="Limbs">Thickness of arms and legs against the average build.</param>
/// <param name="Belly">How far a belly stands out in front, in metres; 0 for none.</param>
/// <param name="MinHeight">The least height scale of the figure; 1 is <see cref="PersonShape.Height"/>.</param>
/// <param name="MaxHeight">The greatest height scale.</param>
public readonly record struct BuildShape(float Girth, float Limbs, float Belly, float MinHeight, float MaxHeight)
{
    public static BuildShape Of(PersonBuild build) => build switch
    {
        PersonBuild.Slim => new(0.86f, 0.85f, 0f, 0.95f, 1.04f),
        PersonBuild.Stout => new(1.18f, 1.1f, 0.07f, 0.93f, 1.02f),
        PersonBuild.Tall => new(0.96f, 0.95f, 0f, 1.03f, 1.05f),
        PersonBuild.Short => new(1.04f, 1f, 0.02f, 0.91f, 0.94f),
        _ => new(1f, 1f, 0f, 0.95f, 1.03f),
    };
}
