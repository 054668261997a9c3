using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Jump: the jump button takes the fly button's place, and the catch button follows what is in reach again.</summary>
public sealed class JumpTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockJump(true);
        input.InvokeBlockFly(false);
        input.InvokeBlockCatch(false);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
