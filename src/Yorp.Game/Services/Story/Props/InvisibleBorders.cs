using Yorp.Game.Services.ScenePropsFinder;

namespace Yorp.Game.Services.Story.Props;

/// <summary>Walls no one sees, standing only while their quest runs, that keep the player on the way to its goal.</summary>
public sealed class InvisibleBorders(QuestId questId) : BaseQuestProps(questId)
{
    protected override void OnStart()
    {
        GetService<IScenePropsFinderService>()?.RegisterProps(this);
        Owner.SetActive(false);
    }

    public override void Activate() => Owner.SetActive(true);

    public override void Deactivate() => Owner.SetActive(false);
}
