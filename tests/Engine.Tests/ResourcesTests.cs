/*
 * Checks how Assets turns files under a root folder into objects, and how named references inside
 * them are resolved. Assets.Root is static, so the constructor points it at a temporary folder and
 * Dispose puts the old value back. The tests write small files into that folder, load them by path
 * without extension, and compare the fields, the text or the reported error.
 */
using Engine.Resources;

namespace Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    public class WantedSettings
    {
        public int MaxUnit = 25;
        public float Decay = 0.5f;
        public AssetRef<Template> Police;
    }

    public sealed class Template(string name)
    {
        public string Name { get; } = name;
    }

    private readonly TempFolder _root = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this reads the root before it is
    /// replaced.
    /// </summary>
    private readonly string _previousRoot = Assets.Root;

    public ResourcesTests() => Assets.Root = _root.Path;

    public void Dispose()
    {
        Assets.Root = _previousRoot;
        _root.Dispose();
    }

    [Fact]
    public void Load_fills_the_fields_the_file_names_and_keeps_the_constructors_defaults_for_the_rest()
    {
        _root.Write("Services/WantedSettings.json", """{"MaxUnit": 40}""");

        var settings = Assets.Load<WantedSettings>("Services/WantedSettings");

        Assert.NotNull(settings);
        Assert.Equal(40, settings.MaxUnit);
        Assert.Equal(0.5f, settings.Decay);
        // A missing file and a missing folder both give null instead of an exception.
        Assert.Null(Assets.Load<WantedSettings>("Services/Missing"));
        Assert.Null(Assets.Load<WantedSettings>("Nowhere/WantedSettings"));
    }

    [Fact]
    public void LoadAll_gives_null_for_a_missing_folder_empty_for_one_without_assets_and_otherwise_every_asset_by_name()
    {
        _root.Write("Empty/readme.txt", "not an asset");
        // b is written before a, so the expected 1, 2 shows that the result is ordered by name and
        // not by time of writing.
        _root.Write("Tables/b.json", """{"MaxUnit": 2}""");
        _root.Write("Tables/a.json", """{"MaxUnit": 1}""");

        Assert.Null(Assets.LoadAll<WantedSettings>("Missing"));
        Assert.Empty(Assets.LoadAll<WantedSettings>("Empty")!);
        Assert.Equal(new[] { 1, 2 }, Assets.LoadAll<WantedSettings>("Tables")!.Select(s => s.MaxUnit));
    }

    [Fact]
    public void Text_assets_are_json_or_txt_files_taken_as_they_stand()
    {
        _root.Write("Localization/English.json", """{"Play": "Play"}""");
        _root.Write("Localization/Russian.txt", "Играть");
        _root.Write("Localization/notes.md", "ignored");

        var all = Assets.LoadAll<TextAsset>("Localization")!;

        // The extension is dropped from the name, and the .md file is passed over.
        Assert.Equal(new[] { "English", "Russian" }, all.Select(a => a.Name));
        Assert.Equal("""{"Play": "Play"}""", all[0].Text);
        Assert.Equal("Играть", Assets.Load<TextAsset>("Localization/Russian")!.Text);
    }

    [Theory]
    [InlineData("{\n  \"MaxUnit\": 1,\n  \"Decay\": \"fast\"\n}", 3, "$.Decay")]
    [InlineData("{\n  \"MaxUnit\": 1,\n  \"Decay\": \n", 4, "$.Decay")]
    [InlineData("{\n  \"Police\": 5\n}", 2, "$.Police")]
    public void A_damaged_asset_throws_naming_the_file_the_line_and_the_field(string text, int line, string field)
    {
        var file = _root.Write("Broken.json", text);

        var error = Assert.Throws<AssetException>(() => Assets.Load<WantedSettings>("Broken"));

        Assert.Equal(file, error.File);
        Assert.Equal(line, error.Line);
        Assert.Equal(field, error.Field);
        Assert.StartsWith($"{file}, line {line}, field {field}: ", error.Message);
    }

    [Fact]
    public void A_reference_by_name_resolves_through_the_catalog_and_an_unknown_name_says_what_is_known()
    {
        var catalog = new NamedCatalog<Template>();
        var police = new Template("Police");
        catalog.Register("Police", police);
        catalog.Register("Taxi", new Template("Taxi"));
        _root.Write("Refs.json", """{"Police": "Police"}""");

        var settings = Assets.Load<WantedSettings>("Refs")!;

        Assert.Same(police, settings.Police.Resolve(catalog));
        // A reference that was never set resolves to null; only a name that is set but not
        // registered throws.
        Assert.Null(new WantedSettings().Police.Resolve(catalog));
        // A reference is written back as its bare name, and defaults the file did not mention are
        // written too.
        Assert.Equal("""{"MaxUnit":25,"Decay":0.5,"Police":"Police"}""", JsonUtility.ToJson(settings));
        var error = Assert.Throws<KeyNotFoundException>(() => new AssetRef<Template>("Tank").Resolve(catalog));
        Assert.Equal("No Template named 'Tank' is registered (known: Police, Taxi)", error.Message);
        // A name can be registered once; a second object under it is refused, not swapped in.
        Assert.Throws<InvalidOperationException>(() => catalog.Register("Taxi", police));
    }
}
