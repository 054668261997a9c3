using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Catch: the catch button follows what is in reach and the shots stay hidden.</summary>
/// <remarks>
/// The fly button is left as the chain had it: hidden since the jump tutorial in a first run, shown after a restart
/// here, so the roof can always be reached, up the jump steps on foot or in flight.
/// </remarks>
public sealed class CatchTutorial(QuestId questId) : ControlsTutorial(questId)
{
    protected override void Blocking(IInputWrapperService input)
    {
        input.InvokeBlockCatch(false);
        input.InvokeBlockDungShot(false);
        input.InvokeBlockSpitShot(false);
    }
}
