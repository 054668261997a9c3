using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Fly: the fly button is shown; the catch button is hidden and held hidden, so nothing in reach brings it up.</summary>
public sealed class FlyTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockFly(true);
        input.InvokeShowCatch(false);
        input.InvokeBlockCatch(true);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
