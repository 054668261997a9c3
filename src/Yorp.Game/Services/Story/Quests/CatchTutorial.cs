using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Catch: the catch button follows what is in reach; the shots stay hidden.</summary>
public sealed class CatchTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockCatch(false);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
