/*
 * Checks how LocalizationService chooses a language at start, looks up and formats texts, and
 * reacts to faulty files. Saved preferences and special translation files are prepared before
 * _fx.Start, because Start runs Init, where the language is chosen and its file loaded. Results
 * are read from GetTranslation, from the captured log and, for the language choice, from the saved
 * name in the fixture's preferences. xUnit creates the class anew for each test and disposes it
 * afterwards, so a test gets its own fixture and the device language is put back.
 */
using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services.Localization;

namespace Zarvo.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly LocalizationFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private IEnumerable<string> Errors => _fx.Zarvo.Sink.Messages(LogLevel.Error);

    /// <summary>
    /// German has no entry in the fixture's settings and French has one without a TextAsset, so
    /// both take the default file Texts/En. The saved name is that of the language loaded, not of
    /// the device: a German device saves "English".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "Настройки", "Russian", "Ru")]
    [InlineData(SystemLanguage.German, "Settings", "English", "En")]
    [InlineData(SystemLanguage.French, "Settings", "English", "En")]
    public void First_start_uses_the_device_language_when_it_has_a_file_else_the_default_and_saves_the_one_used(
        SystemLanguage device, string title, string saved, string file)
    {
        var service = _fx.Start(device);

        Assert.Equal(title, service.GetTranslation("Title"));
        Assert.Equal(saved, _fx.Preferences.Values["LocalizationSettings"]);
        Assert.Contains("Load localization '" + file + "'", _fx.Zarvo.Lines);
        // An entry that names no file counts as an ordinary reason to fall back, so the French
        // case must not log an error either.
        Assert.Empty(Errors);
    }

    [Fact]
    public void Later_starts_keep_the_saved_language_whatever_the_device_language_has_become()
    {
        // The first start finds nothing saved, falls back to English and saves that name in the
        // preferences both starts share. Without that saved name the second start would pick
        // Russian, which does have a file.
        _fx.Start(SystemLanguage.German);

        var later = _fx.Start(SystemLanguage.Russian);

        Assert.Equal(SystemLanguage.English, later.GetLanguage());
        Assert.Equal("Settings", later.GetTranslation("Title"));
    }

    [Fact]
    public void A_saved_name_the_languages_no_longer_have_gives_way_to_the_device_language()
    {
        // Seeded before the start, since the saved name is read while the service starts.
        // "Klingon" is no SystemLanguage member, so the choice goes on to the device language, and
        // the stale name is overwritten.
        _fx.Preferences.Values["LocalizationSettings"] = "Klingon";

        var service = _fx.Start(SystemLanguage.Russian);

        Assert.Equal("Настройки", service.GetTranslation("Title"));
        Assert.Equal("Russian", _fx.Preferences.Values["LocalizationSettings"]);
    }

    [Fact]
    public void A_miss_gives_the_key_in_single_quotes_with_or_without_arguments_and_logs_nothing()
    {
        var service = _fx.Start(SystemLanguage.English);
        // The start itself logs the loaded file, so the log is emptied for the last assertion to
        // speak of the lookups alone.
        _fx.Zarvo.Sink.Clear();

        Assert.Equal("'Nope'", service.GetTranslation("Nope"));
        Assert.Equal("'Nope'", service.GetTranslation("Nope", 1, 2));
        // Keys are case-sensitive: the file has "Title", and "title" is a miss.
        Assert.Equal("'title'", service.GetTranslation("title"));
        Assert.Empty(_fx.Zarvo.Lines);
    }

    [Theory]
    [InlineData("en-US", SystemLanguage.English, "1,234.5 coins")]
    [InlineData("ru-RU", SystemLanguage.Russian, "1\u00a0234,5 монет")]
    public void Arguments_fill_the_placeholders_in_the_current_culture(string culture, SystemLanguage device, string expected)
    {
        // Set before the text is formatted, because the N1 placeholder takes its separators from
        // the current culture. 1234.5 becomes "1,234.5" in en-US, and in ru-RU gets a no-break
        // space between the groups and a decimal comma.
        using var _ = new CultureScope(culture);
        var service = _fx.Start(device);

        Assert.Equal(expected, service.GetTranslation("Price", 1234.5));
    }

    [Fact]
    public void A_text_whose_placeholders_do_not_fit_its_arguments_is_shown_unformatted_with_an_error()
    {
        // WriteFile replaces the whole file, so the table holds these two keys only. "Two" needs a
        // second argument that the first call does not give, and "Broken" has an unclosed brace;
        // each failed call logs one error and the complete call none, hence the count of 2.
        _fx.WriteFile("En", ("Two", "{0} and {1}"), ("Broken", "{0 and"));
        var service = _fx.Start(SystemLanguage.English);

        Assert.Equal("{0} and {1}", service.GetTranslation("Two", "one"));
        Assert.Equal("{0 and", service.GetTranslation("Broken", "one"));
        Assert.Equal("one and two", service.GetTranslation("Two", "one", "two"));
        Assert.Equal(2, Errors.Count(e => e.StartsWith("Translation '", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_duplicate_key_stops_the_load_at_its_second_entry_without_an_update()
    {
        _fx.WriteFile("En", ("A", "first"), ("B", "second"), ("A", "again"), ("C", "never"));
        var updates = 0;
        var service = _fx.Start(SystemLanguage.English);
        // Subscribed after Start, so the counter sees only the explicit reload below, which meets
        // the same duplicate.
        service.OnLocalizationUpdate += () => updates++;

        service.SetLanguage(SystemLanguage.English);

        Assert.Equal(0, updates);
        // Entries are added in file order until the repeated key. "A" keeps its first value, "B"
        // is in, and "C" after the duplicate is never reached. The index in the report counts from
        // zero, so the second "A" is Localization[2].
        Assert.Equal(["first", "second", "'C'"], new[] { "A", "B", "C" }.Select(service.GetTranslation));
        Assert.Contains(Errors, e => e.Contains("field $.Localization[2].Key") && e.Contains("'A' is given twice"));
        Assert.DoesNotContain("Load localization 'En'", _fx.Zarvo.Lines);
    }

    /// <summary>
    /// In the first text the comma between Key and Value is missing on the third line; in the
    /// second the key is a number where a string is expected. Both fail while the file is being
    /// read, before the table is touched, so the English texts remain.
    /// </summary>
    [Theory]
    [InlineData("{ \"Localization\": [\n  { \"Key\": \"A\", \"Value\": \"x\" },\n  { \"Key\": \"B\" \"Value\": \"y\" }\n] }", "Texts/Bad, line 3")]
    [InlineData("{ \"Localization\": [ { \"Key\": 5, \"Value\": \"x\" } ] }", "Texts/Bad, line 1, field $.Localization[0].Key")]
    public void A_file_the_reader_rejects_is_reported_by_file_and_place_and_keeps_the_table_as_it_was(string text, string report)
    {
        var service = SwitchToBadFile(text, report);

        Assert.Equal("Settings", service.GetTranslation("Title"));
    }

    /// <summary>
    /// These texts are valid JSON with wrong content, so the old table is already cleared when the
    /// fault is found. Without a list nothing is added and "A" is a miss; with a bad second entry
    /// the first one stays and "A" gives "x". "Title" from English is gone in both cases.
    /// </summary>
    [Theory]
    [InlineData("{ \"Strings\": [] }", "Texts/Bad, field $.Localization: the file has no 'Localization' list", "'A'")]
    [InlineData("{ \"Localization\": [ { \"Key\": \"A\", \"Value\": \"x\" }, { \"Key\": \"B\" } ] }", "Texts/Bad, field $.Localization[1]: an entry needs both", "x")]
    public void A_file_read_without_its_list_or_with_a_bad_entry_empties_the_table_up_to_that_entry(string text, string report, string a)
    {
        var service = SwitchToBadFile(text, report);

        Assert.Equal([a, "'Title'"], new[] { "A", "Title" }.Select(service.GetTranslation));
    }

    /// <summary>Starts in English and switches to a language whose file is <paramref name="text"/>: the switch
    /// must log <paramref name="report"/> and tell no listener of an update.</summary>
    private LocalizationService SwitchToBadFile(string text, string report)
    {
        // Dutch is the language that the fixture's settings point at Texts/Bad, so the file must
        // exist before the switch.
        _fx.Zarvo.WriteAsset("Texts/Bad", text);
        var service = _fx.Start(SystemLanguage.English);
        var updates = 0;
        service.OnLocalizationUpdate += () => updates++;

        service.SetLanguage(SystemLanguage.Dutch);

        Assert.Contains(Errors, e => e.StartsWith(report, StringComparison.Ordinal));
        Assert.Equal(0, updates);
        return service;
    }

    [Fact]
    public void With_no_file_to_fall_back_on_the_start_reports_it_and_the_table_stays_empty()
    {
        // German has no file of its own, so the start depends on the default file, which is now
        // missing. Two errors are expected: one for the asset and one for the start having nothing
        // to load.
        _fx.Zarvo.DeleteAsset("Texts/En");

        var service = _fx.Start(SystemLanguage.German);

        Assert.Equal("'Title'", service.GetTranslation("Title"));
        Assert.Contains(Errors, e => e.Contains("Texts/En") && e.Contains("not found"));
        Assert.Contains(Errors, e => e.StartsWith("No translation file to load", StringComparison.Ordinal));
    }

    private enum Quest
    {
        Q1 = 1,
    }

    [Fact]
    public void Static_helpers_translate_texts_and_enum_names_through_the_container()
    {
        _fx.WriteFile("En", ("Q1", "Find the car"), ("Q1Description", "It is {0} m away"), ("7", "seven"));
        _fx.Start(SystemLanguage.English);

        Assert.Equal("Find the car", Quest.Q1.ToLocalization());
        // A value without a member turns into its number as text, so (Quest)7 looks up the key
        // "7".
        Assert.Equal("seven", ((Quest)7).ToLocalization());
        Assert.Equal("It is 20 m away", "Q1Description".ToLocalization(20));
        Assert.Equal("'Q2'", "Q2".ToLocalization());
    }

    [Fact]
    public void Static_helpers_without_a_service_give_the_quoted_key_after_the_error_line()
    {
        // Nothing has been started here, so no localization service is registered and the helper
        // falls back to the quoted key.
        Assert.Equal("'Fps'", LocalizationExtensions.GetTranslation("Fps"));
        Assert.Contains(Errors, e => e.Contains("ILocalizationService"));
    }
}
