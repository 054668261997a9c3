/*
 * Runs the whole game through Play, switches the language on the live localization service and
 * reads the key badges back from the world. Russian comes first and English second, so the second
 * pass also proves that badges already translated change again.
 */
using Engine.Input;
using Engine.Platform;
using Engine.UI.Input;
using Zarvo.Services;
using Zarvo.Services.Localization;

namespace Yorp.Game.Tests.UI;

public class KeyBadgeTests
{
    [Fact]
    public void The_key_badges_that_are_words_follow_the_language_and_single_letters_stay_as_printed_on_the_keys()
    {
        using var play = new Play.Play();
        var localization = SingleService<ILocalizationService>.Instance!;

        Engine.World world = play.World;
        // Looks the binding up anew on each call. Single throws unless exactly one active binding
        // shows a badge for the key, so a missing or doubled badge fails too.
        string Badge(Key key) => world.FindAll<KeyBinding>().Single(b => b.Key == key && b.ShowBadge && b.Owner is { ActiveInHierarchy: true }).Badge;
        var expected = new (Key Key, string English, string Russian)[]
        {
            (Key.Right, "Arrows", "Стрелки"),
            (Key.Space, "Space", "Пробел"),
            (Key.W, "WASD", "WASD"),
            (Key.F, "F", "F"),
            (Key.Q, "Q", "Q"),
        };

        localization.SetLanguage(SystemLanguage.Russian);
        foreach (var (key, _, russian) in expected)
            Assert.Equal(russian, Badge(key));
        Assert.All(play.World.FindAll<KeyBinding>(), b => Assert.DoesNotContain("'", b.Badge));

        localization.SetLanguage(SystemLanguage.English);
        foreach (var (key, english, _) in expected)
            Assert.Equal(english, Badge(key));
        Assert.Empty(play.Boot.Problems);
    }
}
