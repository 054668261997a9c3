using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Yorp.Game.Services.Story;
using Zarvo.Services.Localization;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The panel that says which quest is active and what to do in it, in the player's language.</summary>
/// <remarks>
/// Each build replays its pop and rewrites the texts from the story's active quest, so the story builds it again
/// whenever the chain moves on. The fade runs on the unscaled clock, so it also finishes while the game is paused.
/// </remarks>
public sealed class QuestPanel : WindowBase
{
    private const float PopPunch = 0.08f;
    private const float PopDuration = 0.35f;

    private readonly IReadOnlyList<CanvasGroup> _graphicToFade;
    private readonly Label? _name;
    private readonly Label? _description;
    private readonly Label? _secondName;
    private readonly IReadOnlyList<Transform> _animations;
    private IStoryService? _storyService;
    private ILocalizationService? _localizationService;

    public QuestPanel(IReadOnlyList<CanvasGroup> graphicToFade, Label? name, Label? description, Label? secondName,
        IReadOnlyList<Transform> animations)
    {
        _graphicToFade = graphicToFade;
        _name = name;
        _description = description;
        _secondName = secondName;
        _animations = animations;
    }

    public override void Construct()
    {
        _storyService = GetService<IStoryService>();
        _localizationService = GetService<ILocalizationService>();
        foreach (var animated in _animations)
        {
            animated.LocalScale = Vector3.One;
            Tweens.PunchScale(animated, new Vector3(PopPunch), PopDuration, vibrato: 2, elasticity: 0.5f);
        }
        var key = (_storyService?.ActiveQuest ?? QuestId.None).ToString();
        if (_name is not null)
            _name.Text = Translate(key);
        if (_description is not null)
            _description.Text = Translate(key + "Description");
        if (_secondName is not null)
            _secondName.Text = Translate(key);
    }

    public override void FadeIn(float value, float time, float delay)
    {
        base.FadeIn(value, time, delay);
        var alpha = Math.Clamp(value, 0f, 1f);
        var duration = Math.Max(time, 0f);
        Tweens.DelayedCall(delay, () =>
        {
            foreach (var group in _graphicToFade)
                Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetUnscaled().BindTo(group);
        }).SetUnscaled().BindTo(this);
    }

    private string Translate(string key) => _localizationService?.GetTranslation(key) ?? "'" + key + "'";
}
