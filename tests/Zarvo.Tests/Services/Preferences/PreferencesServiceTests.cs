/*
 * Checks what PreferencesService writes, reads back and logs, on a real PreferencesStore in the
 * fixture's folder. Tests reach the data at three levels: _prefs is the service, _store is the
 * same store seen directly, used to plant raw values behind the service's back, and Reopened opens
 * a second store on the folder to prove that a value got to the disk. Debug is on, so loads and
 * saves leave lines in the log, and errors are checked separately.
 */
using Engine.Platform;
using Engine.Storage;
using Zarvo.Services.Preferences;

namespace Zarvo.Tests.Services.Preferences;

public sealed class PreferencesServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly string _folder;
    private readonly PreferencesStore _store;
    private readonly PreferencesService _prefs;

    public PreferencesServiceTests()
    {
        // Written before the service is created, so the service finds Debug switched on in its
        // settings.
        _fx.WriteAsset("Zarvo/PreferencesSettings", """{ "Debug": true }""");
        _folder = Path.Combine(_fx.Root, "player");
        _store = new PreferencesStore(_folder);
        _prefs = new PreferencesService(_store);
    }

    public void Dispose() => _fx.Dispose();

    public enum Letter
    {
        Alpha = 0,
        Beta = 1,
    }

    public struct Sample
    {
        public Letter Letter;
        public float Scale;
        public long Total;
    }

    /// <summary>What a fresh process would find on the disk.</summary>
    private PreferencesStore Reopened() => new(_folder);

    private IEnumerable<string> Errors => _fx.Sink.Messages(LogLevel.Error);

    [Fact]
    public void A_first_load_stores_the_default_on_disk_and_later_loads_keep_the_stored_value()
    {
        Assert.Equal(5, _prefs.LoadInt("K", 5));

        // A load of a missing key saves the default and then reads it back, which explains the
        // save between the two load lines.
        Assert.Equal(
        [
            "Prefs key 'K' not found",
            "Save int prefs. Key 'K', value '5'",
            "Load int prefs. Key 'K', value '5'",
        ], _fx.Lines);
        Assert.Equal(5, Reopened().GetInt("K"));
        // The stored 5 wins; the default of a later call is ignored once the key exists.
        Assert.Equal(5, _prefs.LoadInt("K", 9));
    }

    /// <summary>
    /// Formatting must not depend on the culture, or a file written with a decimal comma could not
    /// be read on a device with another language.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    [InlineData("")]
    public void Values_are_stored_in_the_same_form_under_any_culture(string culture)
    {
        using var _ = new CultureScope(culture);

        _prefs.SaveDouble("Small", 0.1);
        _prefs.SaveDouble("Large", 1e15);
        // Doubles are written with 15 significant digits. 0.00001 is small enough for the exponent
        // form, 0.0001234 is not, and 1e15 needs 16 digits and so becomes 1E+15.
        _prefs.SaveDouble("Tiny", 0.00001);
        _prefs.SaveDouble("Near", 0.0001234);
        // Digits beyond the fifteenth are lost on saving, so the load below returns
        // 1234567.89012346 and not the number given here.
        _prefs.SaveDouble("Long", 1234567.890123456789);
        _prefs.SaveFloat("Float", -0.5f);
        _prefs.SaveBool("Bool", true);
        _prefs.SaveEnum("Enum", Letter.Beta);
        // A value without a member is stored as its number, "7", and is read back to the same
        // value.
        _prefs.SaveEnum("NoMember", (Letter)7);
        // Inside a record an enum is stored as its number, unlike SaveEnum, which stores the name.
        // The total is 2 to the 40th, 1099511627776, too large for an int.
        _prefs.SaveJson("Json", new Sample { Letter = Letter.Beta, Scale = 1.5f, Total = 1L << 40 });

        var disk = Reopened();
        Assert.Equal("0.1", disk.GetString("Small"));
        Assert.Equal("1E+15", disk.GetString("Large"));
        Assert.Equal("1E-05", disk.GetString("Tiny"));
        Assert.Equal("0.0001234", disk.GetString("Near"));
        Assert.Equal("1234567.89012346", disk.GetString("Long"));
        Assert.Equal(-0.5f, disk.GetFloat("Float"));
        Assert.Equal(1, disk.GetInt("Bool"));
        Assert.Equal("Beta", disk.GetString("Enum"));
        Assert.Equal("7", disk.GetString("NoMember"));
        Assert.Equal("""{"Letter":1,"Scale":1.5,"Total":1099511627776}""", disk.GetString("Json"));

        Assert.Equal(0.1, _prefs.LoadDouble("Small", 0));
        Assert.Equal(1234567.89012346, _prefs.LoadDouble("Long", 0));
        Assert.Equal((Letter)7, _prefs.LoadEnum("NoMember", Letter.Alpha));
        Assert.Equal(new Sample { Letter = Letter.Beta, Scale = 1.5f, Total = 1L << 40 }, _prefs.LoadJson("Json", default(Sample)));
    }

    /// <summary>
    /// Read under de-DE, where comma and point swap roles: "1,000.5" must still mean one thousand
    /// and a half. Infinity, NaN and exponents are accepted as well.
    /// </summary>
    [Theory]
    [InlineData("1,000.5", 1000.5)]
    [InlineData("-Infinity", double.NegativeInfinity)]
    [InlineData("NaN", double.NaN)]
    [InlineData("2.5e3", 2500)]
    public void A_stored_double_text_is_read_in_the_invariant_grammar(string stored, double expected)
    {
        using var _ = new CultureScope("de-DE");
        _store.SetString("D", stored);

        Assert.Equal(expected, _prefs.LoadDouble("D", 7));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_a_stored_one_reads_as_true()
    {
        // Bools are stored as ints. A 2 is neither the default nor true: the key exists, so the
        // default is not used, and the stored value is left as it was.
        _store.SetInt("B", 2);

        Assert.False(_prefs.LoadBool("B", true));
        Assert.Equal(2, _store.GetInt("B"));
    }

    [Fact]
    public void An_enum_name_that_is_gone_gives_the_default_quietly_and_stays_stored()
    {
        // Unlike a damaged value, an unknown name is neither reported nor replaced, so it is still
        // there for a build that knows the member.
        _store.SetString("E", "Gamma");

        Assert.Equal(Letter.Beta, _prefs.LoadEnum("E", Letter.Beta));
        Assert.Equal("Gamma", _store.GetString("E"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_record_stores_the_default_first_and_returns_it_as_read_back()
    {
        var record = _prefs.LoadJson("R", new Sample { Scale = 2 });

        // The fields not set in the default are stored too, with their zero values.
        Assert.Equal("""{"Letter":0,"Scale":2,"Total":0}""", Reopened().GetString("R"));
        Assert.Equal(2, record.Scale);
        Assert.Equal("Load json prefs. Key 'R', value '" + typeof(Sample).FullName + "'", _fx.Lines.Last());
    }

    [Fact]
    public void An_empty_key_is_refused_by_saves_and_deletes_and_loads_give_the_zero_value()
    {
        // One proper key is present, so the final count of 1 shows that the refused calls neither
        // added nor removed anything.
        _store.SetInt("Other", 3);

        _prefs.SaveInt("", 1);
        _prefs.DeleteKey("");

        Assert.Equal(0, _prefs.LoadInt("", 4));
        Assert.Equal(string.Empty, _prefs.LoadString("", "x"));
        Assert.False(_prefs.LoadBool("", true));
        // Enums differ from the loads above: with an empty key they return the given default, not
        // the zero value.
        Assert.Equal(Letter.Beta, _prefs.LoadEnum("", Letter.Beta));
        // Six calls used the empty key: one save, one delete and four loads, each logging the same
        // line once.
        Assert.Equal(Enumerable.Repeat("Save key cannot be null or empty", 6), Errors);
        Assert.Equal(1, _store.Count);
    }

    /// <summary>
    /// Each row gives a label, a way to plant a bad value under "K", the load to try, the default
    /// it must return, and a getter of the kind that was stored. Where the planted value is 0 or an
    /// empty text, the getter has a different default, so a lost copy cannot pass for the original.
    /// </summary>
    public static TheoryData<string, Action<PreferencesStore>, Func<PreferencesService, object>, object, Func<PreferencesStore, string, object>> Damaged =>
        new()
        {
            { "unparsable record", s => s.SetString("K", "{\"Scale\":"), p => p.LoadJson("K", new Sample { Scale = 3 }).Scale, 3f, (s, k) => s.GetString(k) },
            { "record of another shape", s => s.SetString("K", "[1,2]"), p => p.LoadJson("K", new Sample { Scale = 3 }).Scale, 3f, (s, k) => s.GetString(k) },
            { "unparsable double", s => s.SetString("K", "1.2.3"), p => p.LoadDouble("K", 0.5), 0.5, (s, k) => s.GetString(k) },
            { "string asked as int", s => s.SetString("K", "x"), p => p.LoadInt("K", 4), 4, (s, k) => s.GetString(k) },
            { "float asked as string", s => s.SetFloat("K", 1.5f), p => p.LoadString("K", "d"), "d", (s, k) => s.GetFloat(k, -1) },
            { "int asked as record", s => s.SetInt("K", 0), p => p.LoadJson("K", new Sample { Scale = 3 }).Scale, 3f, (s, k) => s.GetInt(k, -1) },
            { "string asked as bool", s => s.SetString("K", ""), p => p.LoadBool("K", true), true, (s, k) => s.GetString(k, "missing") },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_unreadable_value_gives_the_default_after_one_error_and_is_kept_aside_on_disk(
        string what, Action<PreferencesStore> seed, Func<PreferencesService, object> load, object expected, Func<PreferencesStore, string, object> read)
    {
        seed(_store);
        // Read before the load, because the load replaces the value under "K" with the default.
        var original = read(_store, "K");

        Assert.Equal(expected, load(_prefs));

        // Assert.True is used for its message, which names the failing row.
        Assert.True(Errors.Count() == 1, what);
        Assert.StartsWith("Prefs key 'K' ", Errors.Single());
        var disk = Reopened();
        // Read as the kind it was stored as: a copy of another kind reads as the getter's default.
        Assert.Equal(original, read(disk, "K" + PreferencesService.DamagedSuffix));
        // The key now holds the default, so the next load is clean.
        _fx.Sink.Clear();
        // A new service on the reopened store stands for the next run of the program: it must read
        // the default without another error.
        Assert.Equal(expected, load(new PreferencesService(disk)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Delete_all_removes_every_owner_s_keys_and_the_next_load_writes_its_default_again()
    {
        _prefs.SaveFloat("AudioSettingsMaster", -20);
        _prefs.SaveString("LocalizationSettings", "German");

        _prefs.DeleteAll();

        Assert.Equal(0, _store.Count);
        // The answer is the default 0 and not the deleted -20, and the load puts the key back into
        // the store.
        Assert.Equal(0f, _prefs.LoadFloat("AudioSettingsMaster", 0));
        Assert.True(_store.HasKey("AudioSettingsMaster"));
    }
}
