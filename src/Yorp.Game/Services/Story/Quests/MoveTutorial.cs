using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Walk: the stick joins the camera area; jump, catch and the shots stay hidden.</summary>
public sealed class MoveTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockMovement(true);
        input.InvokeBlockJump(false);
        input.InvokeBlockCatch(false);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
