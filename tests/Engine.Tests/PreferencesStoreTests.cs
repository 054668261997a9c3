/*
 * Tests that saved preferences survive reopening, and that a damaged, locked or half-written file
 * costs neither the old contents nor the ability to go on saving. Each test works in its own
 * temporary folder, usually writing through one store and reading through a second one from
 * Reopen, so that the values checked come from disk and not from memory. Errors are counted
 * through a log capture, since several tests demand exactly one report or none. The last two tests
 * cover how the default folder is chosen from environment variables, which they must put back
 * because the whole process shares them.
 */
using System.Globalization;
using System.Runtime.Versioning;
using Engine.Storage;

namespace Engine.Tests;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string FilePath => Path.Combine(_folder.Path, PreferencesStore.FileName);

    /// <summary>
    /// A new store on the same folder knows only what was saved, which is what makes it a check of
    /// the file.
    /// </summary>
    private PreferencesStore Reopen() => new(_folder.Path);

    [Fact]
    public void The_file_is_one_object_from_key_to_a_kind_and_its_value()
    {
        var store = Reopen();
        store.SetString("c", "say \"hi\"");
        store.SetFloat("b", -5);
        store.SetInt("a", 1);

        Assert.True(store.Save());

        Assert.Equal(
            "{\n  \"a\": {\n    \"int\": 1\n  },\n  \"b\": {\n    \"float\": -5\n  },\n  \"c\": {\n    \"string\": \"say \\u0022hi\\u0022\"\n  }\n}",
            File.ReadAllText(FilePath));
        // A finished save leaves no temporary file beside the real one.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp*"));
    }

    /// <summary>
    /// Bits are compared because ordinary equality would hide a lost sign on -0 and treat different
    /// NaN patterns as equal. The second value, 1234.5, is there for the cultures: German and
    /// Russian write a decimal comma, so a culture-bound save would give a different text.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(1.0000001f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_and_the_file_is_the_same_under_any_culture(float value)
    {
        var texts = new List<string>();
        foreach (var culture in new[] { "en-US", "de-DE", "ru-RU" })
        {
            var previous = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            try
            {
                var store = Reopen();
                // Clears what the previous culture's round left in the file, so each text comes
                // from this round's values alone.
                store.DeleteAll();
                store.SetFloat("f", value);
                store.SetFloat("g", 1234.5f);
                store.Save();
                texts.Add(File.ReadAllText(FilePath));
                Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Reopen().GetFloat("f")));
            }
            finally
            {
                // Restored even when an assertion fails, so that later code on this thread does
                // not inherit the culture.
                CultureInfo.CurrentCulture = previous;
            }
        }
        Assert.Single(texts.Distinct());
    }

    [Fact]
    public void Reads_give_the_default_for_a_missing_key_or_a_value_of_another_kind()
    {
        var store = Reopen();
        store.SetInt("n", 3);
        store.SetString("s", "text");

        Assert.Equal(3, store.GetInt("n", 9));
        Assert.Equal(9, store.GetInt("s", 9));
        // The int 3 is not converted to 3.0: a value of another kind counts as missing, and the
        // caller's default of 2.5 comes back.
        Assert.Equal(2.5f, store.GetFloat("n", 2.5f));
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.Equal(0, store.GetInt(""));
        Assert.True(store.HasKey("s"));
        Assert.False(store.HasKey(""));
        Assert.Throws<ArgumentException>(() => store.SetInt("", 1));
    }

    [Fact]
    public void Deleting_keys_is_kept_once_saved()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Save();

        // Only "a" is deleted before this save, so finding "b" afterwards shows that the rest of
        // the file was written again and not dropped.
        store.DeleteKey("a");
        store.Save();
        Assert.Equal(new[] { false, true }, new[] { Reopen().HasKey("a"), Reopen().HasKey("b") });

        store.DeleteAll();
        store.Save();
        Assert.Equal(0, Reopen().Count);
    }

    /// <summary>
    /// The cases go from text that is not JSON, through a missing closing brace and a wrong root,
    /// to single entries with no kind, a wrong value, two kinds at once or an unknown kind. One bad
    /// entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"a\": {\"int\": 1}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1}")]
    [InlineData("{\"a\": {}}")]
    [InlineData("{\"a\": {\"int\": \"1\"}}")]
    [InlineData("{\"a\": {\"int\": 1.5}}")]
    [InlineData("{\"a\": {\"int\": 1, \"float\": 2}}")]
    [InlineData("{\"a\": {\"bool\": true}}")]
    public void A_damaged_file_is_moved_aside_reported_once_and_the_store_starts_empty(string text)
    {
        File.WriteAllText(FilePath, text);

        var store = Reopen();

        Assert.Equal(0, store.Count);
        var error = Assert.Single(_log.Errors);
        Assert.Contains("damaged", error);
        // Opening alone has moved the file away; nothing has been saved yet.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferencesStore.FileName + ".damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Reopen().GetInt("fresh"));
        // Still one error: neither the save nor the reopening after the damage may add another.
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_reads_as_good()
    {
        // The three bytes are the UTF-8 byte order mark, which some editors put in front of the
        // text. It is not part of the JSON, so it has to be skipped before parsing.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"coins\": {\"int\": 10}}"u8]);

        Assert.Equal(10, Reopen().GetInt("coins"));
        Assert.Empty(_log.Errors);
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_damaged_file_never_takes_the_name_of_one_set_aside_before_it_in_the_same_second()
    {
        // Names for this second and the next are taken already, so the test cannot slip past the second it runs in.
        var now = DateTime.UtcNow;
        // The names must have the same form as the store's own, in UTC and to the second, or there
        // would be no clash to test.
        var taken = new[] { now, now.AddSeconds(1) }
            .Select(t => _folder.Write($"{PreferencesStore.FileName}.damaged-{t.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}", "earlier"))
            .ToArray();
        File.WriteAllText(FilePath, "later");

        Reopen();

        Assert.All(taken, file => Assert.Equal("earlier", File.ReadAllText(file)));
        var asides = Directory.GetFiles(_folder.Path, PreferencesStore.FileName + ".damaged-*");
        // Two files set aside earlier plus the new one, which had to find a third name.
        Assert.Equal(3, asides.Length);
        Assert.Single(asides, file => File.ReadAllText(file) == "later");
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_can_be_written_but_not_listed_opens_and_saves()
    {
        Skip.If(OperatingSystem.IsWindows() || Environment.UserName == "root", "needs file permissions that bind the user");
        var store = Reopen();
        store.SetInt("coins", 10);
        store.Save();
        // Write and execute without read lets files be opened, created and renamed by name, while
        // listing the folder fails. Opening a store must therefore not depend on a listing.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            var reopened = Reopen();
            reopened.SetInt("coins", reopened.GetInt("coins") + 1);

            Assert.True(reopened.Save());
            Assert.Equal(11, Reopen().GetInt("coins"));
            Assert.Empty(_log.Errors);
        }
        finally
        {
            // Read permission has to come back before Dispose, so that the folder can be listed
            // and cleared away.
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_saved_over_but_kept_aside()
    {
        var saved = "{\"progress\": {\"string\": \"Q5\"}}";
        File.WriteAllText(FilePath, saved);
        PreferencesStore store;
        // Held open without sharing, the file cannot be read, whoever runs the test.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = Reopen();
        // An unreadable file gives an empty store just as a damaged one does, but its contents may
        // be good, so it is reported in other words and set aside under another name.
        Assert.Equal(0, store.Count);
        Assert.Contains("cannot be read", Assert.Single(_log.Errors));

        store.SetString("progress", "Q1");
        Assert.True(store.Save());

        Assert.Equal("Q1", Reopen().GetString("progress"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferencesStore.FileName + ".unread-*"));
        Assert.Equal(saved, File.ReadAllText(aside));
        store.SetString("progress", "Q2");
        store.Save();
        // The live file and the one copy aside: the second save replaces the store's own file and
        // sets nothing further aside.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void Temporary_files_left_by_a_save_that_was_killed_never_replace_the_saved_contents()
    {
        var store = Reopen();
        store.SetInt("coins", 10);
        store.Save();
        // One kill came after the temporary file was complete but before the rename, another halfway through it.
        File.WriteAllText(FilePath + AtomicFile.TempSuffix + "-4242", "{\"coins\": {\"int\": 99}}");
        File.WriteAllText(FilePath + AtomicFile.TempSuffix + "-4243", "{\"coins\": {\"in");

        var reopened = Reopen();

        // The complete temporary file holds valid JSON with 99, yet 10 is read, because a save
        // counts only once it is renamed into place.
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.Empty(_log.Errors);
        // Both leftovers were written after the only save, so it was the reopening that removed
        // them.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*" + AtomicFile.TempSuffix + "*"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_values_stay_in_memory()
    {
        // A folder below a plain file cannot be made, whoever runs the test.
        var blocker = _folder.Write("blocker", "");
        var store = new PreferencesStore(Path.Combine(blocker, "Yorp"));

        store.SetInt("a", 1);
        Assert.False(store.Save());
        store.SetInt("a", 2);
        Assert.False(store.Save());

        // The failed saves did not roll anything back: the later value 2 is still there, and two
        // failures gave one report.
        Assert.Equal(2, store.GetInt("a"));
        Assert.Contains("cannot be saved", Assert.Single(_log.Errors));
    }

    [Fact]
    public void The_default_folder_follows_XDG_DATA_HOME_when_it_is_absolute()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/data/home");
            Assert.Equal("/data/home/Yorp", UserData.DefaultFolder());
            // A relative path is ignored, and the folder falls back to .local/share under the
            // user's home.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative");
            Assert.Equal(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/Yorp"),
                UserData.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }

    [Fact]
    public void A_home_folder_that_does_not_exist_yet_still_holds_the_default_folder()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (home, xdg) = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            // By default Environment.GetFolderPath gives an empty string for a folder that does
            // not exist, and a path built on that would be relative. The expected path keeps the
            // missing home in front.
            var missing = Path.Combine(_folder.Path, "no-such-home");
            Environment.SetEnvironmentVariable("HOME", missing);
            // Null removes the variable, so the home folder is what decides.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(missing, ".local/share/Yorp"), UserData.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        }
    }
}
