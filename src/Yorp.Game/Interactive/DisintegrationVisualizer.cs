using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;

namespace Yorp.Game.Interactive;

/// <summary>Animates how much of an object has dissolved, in fixed steps, optionally after a delay.</summary>
/// <remarks>
/// Each wait of 0.02 s advances the animation by exactly one step, however long the frame really was, so a
/// slow frame slows the dissolve instead of making it jump. The routines run on this object and end with it.
/// </remarks>
public sealed class DisintegrationVisualizer(float dissolve = 0f) : Behaviour
{
    private const float Step = 0.02f;

    private static readonly int DissolveID = ShaderProperties.DissolveAmount;

    private float _dissolve = dissolve;
    private MeshRenderer? _renderer;
    private readonly MaterialPropertyBlock _mpb = new();
    private Routine? _delayTween;
    private Routine? _dissolveTween;

    public float Dissolve => _dissolve;

    protected override void OnCreate() => _renderer = Get<MeshRenderer>();

    protected override void OnStart() => Write();

    public void SetDissolve(float value, float duration, float delay, Action? callback)
    {
        if (delay <= 0f)
            StartDissolve(value, duration, callback);
        else
        {
            StopRoutine(_delayTween);
            _delayTween = StartRoutine(Delay(value, duration, delay, callback));
        }
    }

    private IEnumerator Delay(float value, float duration, float delay, Action? callback)
    {
        for (var elapsed = 0f; elapsed < delay; elapsed += Step)
            yield return Wait.Seconds(Step);
        StartDissolve(value, duration, callback);
    }

    private void StartDissolve(float value, float duration, Action? callback)
    {
        StopRoutine(_dissolveTween);
        _dissolveTween = StartRoutine(Dissolving(value, duration, callback));
    }

    private IEnumerator Dissolving(float value, float duration, Action? callback)
    {
        var start = _dissolve;
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Wait.Seconds(Step);
            elapsed += Step;
            _dissolve = start + Math.Clamp(elapsed / duration, 0f, 1f) * (value - start);
            Write();
        }
        _dissolve = value;
        Write();
        callback?.Invoke();
    }

    private void Write()
    {
        if (_renderer is null)
            return;
        _renderer.GetPropertyBlock(_mpb);
        _mpb.SetFloat(DissolveID, _dissolve);
        _renderer.SetPropertyBlock(_mpb);
    }
}
