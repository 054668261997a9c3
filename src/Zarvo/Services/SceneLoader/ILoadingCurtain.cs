namespace Zarvo.Services.SceneLoader;

/// <summary>The full-screen overlay that hides a scene change and shows its progress.</summary>
public interface ILoadingCurtain
{
    /// <summary>Activates the curtain, then makes it opaque.</summary>
    void Show();

    /// <summary>Makes the curtain transparent, then deactivates it.</summary>
    void Hide();

    /// <summary>Fades the curtain out over a second or so, then deactivates it.</summary>
    void SlowlyHide();
}
