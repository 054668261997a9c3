/*
 * Narrows the controls to the camera area at the start and holds the overlay window it opens until
 * the end closes it.
 */
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Game.Services.Story.Quests;

/// <summary>Look around: only the camera area is shown, with the overlay that shows the gesture.</summary>
public sealed class CameraTutorial : BaseQuest
{
    private readonly IInputWrapperService? _input;
    private readonly IUiService? _ui;
    private IWindow? _window;

    public CameraTutorial(QuestId questId)
        : base(questId)
    {
        _input = GetService<IInputWrapperService>();
        _ui = GetService<IUiService>();
    }

    protected override void QuestStart()
    {
        Log("Start quest " + Id);
        // Despite the names, false hides and true shows; hiding all comes first, or it would undo
        // the next call.
        _input?.InvokeBlockAll(false);
        _input?.InvokeBlockCamera(true);
        _window = _ui?.CreateWindow(WindowId.CamTutorial);
    }

    /// <summary>
    /// Leaves the controls as they are, so the following quest inherits them.
    /// </summary>
    protected override void QuestEnd()
    {
        Log("End quest: " + Id);
        _window?.Close();
        _window = null;
    }
}
