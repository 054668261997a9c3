using Zarvo.Infrastructure;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The component on the root of every window template: the lifecycle and the setters a window may support.</summary>
/// <remarks>
/// The engine creates the component first (<see cref="OnCreate"/> finds the UI service), then the UI service
/// calls <see cref="Construct"/>. Every setter here reports itself as missing; a window that supports one
/// overrides it.
/// </remarks>
public abstract class WindowBase : MonoZarvo, IWindow
{
    public event Action<IWindow>? OnClose;

    public event Action<IWindow>? OnFadeIn;

    /// <summary>The UI service, for windows that open other windows.</summary>
    protected IUiService? Ui { get; private set; }

    protected override void OnCreate() => Ui = GetService<IUiService>();

    public virtual void Construct()
    {
    }

    public virtual IWindow SetTitle(string title) => Missing(nameof(SetTitle));

    public virtual IWindow SetDescription(string description) => Missing(nameof(SetDescription));

    public virtual IWindow SetCallbackConfirm(Action? callback) => Missing(nameof(SetCallbackConfirm));

    public virtual IWindow SetCallbackCancel(Action? callback) => Missing(nameof(SetCallbackCancel));

    public virtual IWindow SetButtonNameConfirm(string buttonName) => Missing(nameof(SetButtonNameConfirm));

    public virtual IWindow SetButtonNameCancel(string buttonName) => Missing(nameof(SetButtonNameCancel));

    public virtual void Close()
    {
        OnClose?.Invoke(this);
        Owner.World?.Destroy(Owner);
    }

    public virtual void FadeIn(float value, float time, float delay) => OnFadeIn?.Invoke(this);

    private IWindow Missing(string setter)
    {
        Error("'" + setter + "' implementation is missing in the '" + Name + "'", true);
        return this;
    }
}
