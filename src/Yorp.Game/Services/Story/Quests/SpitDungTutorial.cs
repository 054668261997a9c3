using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.UI;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Spit and dung: the two shot buttons are shown; at its end the city comes alive and every control is back.</summary>
/// <remarks>
/// The earlier tutorials hid the fly and sprint buttons, and nothing after this one shows them, so a first run would
/// reach free play without them while a restart there has both. Showing everything at the end puts the two runs alike;
/// the catch button then goes back to what is in reach, shown only with an item there or while it is in use.
/// </remarks>
public sealed class SpitDungTutorial : BaseQuest
{
    private readonly IInputWrapperService? _input;
    private readonly IDynamicSpawnerService? _dynamicSpawner;
    private readonly IUiService? _ui;
    private readonly ISkillsService? _skills;

    public SpitDungTutorial(QuestId questId)
        : base(questId)
    {
        _input = GetService<IInputWrapperService>();
        _dynamicSpawner = GetService<IDynamicSpawnerService>();
        _ui = GetService<IUiService>();
        _skills = GetService<ISkillsService>();
    }

    protected override void QuestStart()
    {
        Log("Start quest " + Id);
        _input?.InvokeBlockSpitShot(true);
        _input?.InvokeBlockDungShot(true);
    }

    protected override void QuestEnd()
    {
        Log("End quest: " + Id);
        _input?.InvokeBlockAll(true);
        (_skills?.GetSkillPreActivator(SkillId.Catch) as CatchPreActivatorSkill)?.ShowButtonForReach();
        _dynamicSpawner?.StartSpawn();
        _ui?.CreateWindow(WindowId.RateUs);
    }
}
