using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Yorp.Game.Services.Wanted;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The wanted-star bar: each star fills by its share of the wanted value, and at the maximum every star pulses.</summary>
/// <remarks>
/// Stars split the maximum evenly, so a star is partly filled while the value lies within its share. A new value
/// stops each star's fill where it stands and fills on from there, so quick fines never make a star jump back.
/// </remarks>
public sealed class StatBar : WindowBase
{
    private const int PulseVibrato = 3;
    private const float PulseElasticity = 0.3f;
    private const int PulseLoops = 6;

    private readonly IReadOnlyList<Icon> _fillStars;
    private readonly float _animationDuration;
    private readonly float _pulseScale;
    private readonly float _pulseDuration;
    private IWantedService? _wantedService;
    private Tween[] _fillTweens = [];
    private Tween[] _pulseTweens = [];

    public StatBar(IReadOnlyList<Icon> fillStars, float animationDuration = 0.3f, float pulseScale = 1.2f, float pulseDuration = 0.4f)
    {
        _fillStars = fillStars;
        _animationDuration = animationDuration;
        _pulseScale = pulseScale;
        _pulseDuration = pulseDuration;
    }

    public IReadOnlyList<Icon> Stars => _fillStars;

    /// <summary>Whether star <paramref name="index"/> is pulsing now.</summary>
    public bool IsPulsing(int index) => _pulseTweens.Length > index && _pulseTweens[index].IsActive;

    public override void Construct()
    {
        _wantedService = GetService<IWantedService>();
        if (_wantedService is not null)
            _wantedService.OnWantedChanged += SetWantedLevel;
        _fillTweens = new Tween[_fillStars.Count];
        _pulseTweens = new Tween[_fillStars.Count];
        SetWantedLevel(0f);
    }

    public void SetWantedLevel(float wantedValue)
    {
        var max = _wantedService?.MaxUnit ?? 0f;
        if (_fillStars.Count == 0 || _fillTweens.Length != _fillStars.Count)
            return;
        var unit = max / _fillStars.Count;
        for (var i = 0; i < _fillStars.Count; i++)
        {
            var star = _fillStars[i];
            var fill = wantedValue >= unit * (i + 1) ? 1f
                : wantedValue <= unit * i ? 0f
                : (wantedValue - unit * i) / unit;
            _fillTweens[i].Kill();
            _fillTweens[i] = Tweens.To(() => star.FillAmount, v => star.FillAmount = v, fill, _animationDuration).BindTo(this);
            if (max > 0f && wantedValue >= max)
                StartPulse(i);
            else
                StopPulse(i);
        }
    }

    public override void Close()
    {
        if (_wantedService is not null)
            _wantedService.OnWantedChanged -= SetWantedLevel;
        base.Close();
    }

    private void StartPulse(int i)
    {
        if (_pulseTweens[i].IsActive)
            return;
        var punch = new Vector3(_pulseScale - 1f);
        _pulseTweens[i] = Tweens.PunchScale(_fillStars[i].Transform, punch, _pulseDuration, PulseVibrato, PulseElasticity)
            .SetLoops(PulseLoops, LoopType.Restart);
    }

    private void StopPulse(int i)
    {
        _pulseTweens[i].Kill();
        _pulseTweens[i] = default;
        _fillStars[i].Transform.LocalScale = Vector3.One;
    }
}
