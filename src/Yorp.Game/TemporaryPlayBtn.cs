using Engine.UI;
using Yorp.Game.Infrastructure.StateMachine.States;
using Zarvo.Infrastructure;
using Zarvo.Services.StateMachine;

namespace Yorp.Game;

/// <summary>A button that loads the level again from the start, behind the curtain, with fresh level services.</summary>
public sealed class TemporaryPlayBtn : MonoZarvo
{
    private readonly Button _playBtn;
    private IStateMachineService? _stateMachine;

    public TemporaryPlayBtn(Button playBtn) => _playBtn = playBtn;

    protected override void OnCreate() => _stateMachine = GetService<IStateMachineService>();

    protected override void OnEnable() => _playBtn.Click.AddListener(Play);

    // Drops every run-time listener, not just this one: the button is this component's alone.
    protected override void OnDisable() => _playBtn.Click.RemoveAllListeners();

    public void Play() => _stateMachine?.Enter<LoadLevelState>();
}
