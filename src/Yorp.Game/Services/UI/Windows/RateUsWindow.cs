using Zarvo.Services.Social;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The three rate-us windows: the question, the store's stars and the feedback mail; each template binds the buttons it shows.</summary>
/// <remarks>
/// The stored rate-us flag is cleared as soon as any of them is made, so the player is asked once even if the
/// window is closed without an answer. The close callback travels from the question to whichever window follows.
/// </remarks>
public sealed class RateUsWindow : WindowBase
{
    private ISocialService? _social;
    private Action? _closeCallback;

    protected override void OnCreate()
    {
        base.OnCreate();
        _social = GetService<ISocialService>();
        _social?.SetActiveReteUs(false);
    }

    public override IWindow SetCallbackConfirm(Action? callback)
    {
        _closeCallback = callback;
        return this;
    }

    public void OpenRateUsStars() => OpenNext(WindowId.RateUsStars);

    public void OpenRateUsFeedback() => OpenNext(WindowId.RateUsFeedback);

    public void RateUsStars()
    {
        _social?.OpenStore();
        CloseWrapper();
    }

    public void SendFeedback()
    {
        _social?.OpenMail();
        CloseWrapper();
    }

    public void CloseWrapper()
    {
        _closeCallback?.Invoke();
        Close();
    }

    private void OpenNext(WindowId id)
    {
        Ui?.CreateWindow(id)?.SetCallbackConfirm(_closeCallback);
        Close();
    }
}
