using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Catch: the catch button follows what is in reach; the shots stay hidden, and so does the fly button.</summary>
/// <remarks>
/// The roof is to be reached on foot, up the jump steps, as the chain leaves it after the jump tutorial; hiding the
/// fly button here too makes a restart in this quest play the same way.
/// </remarks>
public sealed class CatchTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockFly(false);
        input.InvokeBlockCatch(false);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
