using Engine.Platform;

namespace Engine.Scenes;

/// <summary>A scene loading in the background. It waits at 0.9 while activation is held back.</summary>
/// <remarks>
/// Each frame takes one step of the definition's preparation, so progress goes up over frames and never
/// goes back. The load is done only once the new scene is active and all its start callbacks have run.
/// </remarks>
public sealed class SceneLoad
{
    /// <summary>Where progress waits until the scene may activate.</summary>
    public const float ReadyProgress = 0.9f;

    private IEnumerator<float>? _preparation;
    private bool _prepared;

    internal SceneLoad(SceneDefinition definition)
    {
        Definition = definition;
        try
        {
            _preparation = definition.Prepare?.Invoke().GetEnumerator();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        _prepared = _preparation is null;
    }

    public SceneDefinition Definition { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; private set; }

    /// <summary>While false the loaded scene waits at 0.9 and the old scene stays.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>Raised once the scene is active and started; a failing handler is logged and the others still run.</summary>
    public event Action<SceneLoad>? Completed;

    /// <summary>One frame of loading; true once the scene is ready to activate.</summary>
    internal bool Advance()
    {
        if (!_prepared)
            PrepareOneStep();
        if (_prepared)
            Progress = ReadyProgress;
        return _prepared && AllowSceneActivation;
    }

    private void PrepareOneStep()
    {
        try
        {
            if (_preparation!.MoveNext())
            {
                Progress = Math.Max(Progress, ReadyProgress * Math.Clamp(_preparation.Current, 0f, 1f));
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        _prepared = true;
        _preparation!.Dispose();
        _preparation = null;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        if (Completed is not { } completed)
            return;
        foreach (var handler in completed.GetInvocationList())
        {
            try
            {
                ((Action<SceneLoad>)handler)(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
