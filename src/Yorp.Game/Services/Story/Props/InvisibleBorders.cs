using Yorp.Game.Services.ScenePropsFinder;

namespace Yorp.Game.Services.Story.Props;

/// <summary>Walls no one sees, standing only while their quest runs, that keep the player on the way to its goal.</summary>
/// <remarks>Its walls lie on a layer of their own, which the camera looks through: an unseen wall behind the player
/// must not pull the view in.</remarks>
public sealed class InvisibleBorders(QuestId questId) : BaseQuestProps(questId)
{
    /// <summary>The physics layer of the walls.</summary>
    public const int Layer = 30;

    protected override void OnStart()
    {
        GetService<IScenePropsFinderService>()?.RegisterProps(this);
        Owner.SetActive(false);
    }

    public override void Activate() => Owner.SetActive(true);

    public override void Deactivate() => Owner.SetActive(false);
}
