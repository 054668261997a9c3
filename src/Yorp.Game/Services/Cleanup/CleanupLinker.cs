namespace Yorp.Game.Services.Cleanup;

/// <summary>One enrolled object with its age and the results of its last tests.</summary>
public struct CleanupLinker
{
    public ICleanup Cleanup;

    /// <summary>Seconds of age, counted in fixed steps.</summary>
    public float Time;

    public bool OnTimed;

    /// <summary>Distance to the player at the last distance test.</summary>
    public float Distance;

    public bool OnDistanced;

    /// <summary>The last view test found the object out of view.</summary>
    public bool OnCameraView;

    public Action? CallBack;
}
