namespace Yorp.Game.Services.UI.Windows;

/// <summary>A window of the game: built by the UI service, closed by itself, with a chainable dialog vocabulary.</summary>
/// <remarks>A window that does not support a setter logs so and returns itself, so a chain of calls goes on.</remarks>
public interface IWindow
{
    /// <summary>Raised by <see cref="Close"/> while the window still exists.</summary>
    event Action<IWindow>? OnClose;

    event Action<IWindow>? OnFadeIn;

    /// <summary>The window's object name, as log lines show it.</summary>
    string Name { get; }

    void Construct();

    IWindow SetTitle(string title);

    IWindow SetDescription(string description);

    IWindow SetCallbackConfirm(Action? callback);

    IWindow SetCallbackCancel(Action? callback);

    IWindow SetButtonNameConfirm(string buttonName);

    IWindow SetButtonNameCancel(string buttonName);

    /// <summary>Raises <see cref="OnClose"/>, then destroys the window's object.</summary>
    void Close();

    /// <summary>Fades the window toward <paramref name="value"/>; windows that do not fade only raise <see cref="OnFadeIn"/>.</summary>
    void FadeIn(float value, float time, float delay);
}

/// <summary>A window constructed with a payload instead of plainly.</summary>
public interface IWindow<in TPayload>
{
    void Construct(TPayload payload);
}
