using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>A tutorial whose whole start is choosing which on-screen controls to show; its end changes nothing.</summary>
/// <remarks>Each one sets only the controls it names, so along the chain their settings add up.</remarks>
public abstract class ControlsTutorial : BaseQuest
{
    protected ControlsTutorial(QuestId questId)
        : base(questId) => Input = GetService<IInputWrapperService>();

    protected IInputWrapperService? Input { get; }

    protected override void QuestStart()
    {
        Log("Start quest " + Id);
        if (Input is not null)
            Blocking(Input);
    }

    protected override void QuestEnd() => Log("End quest: " + Id);

    protected abstract void Blocking(IInputWrapperService input);
}
