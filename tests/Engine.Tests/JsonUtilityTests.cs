/*
 * Pins down the text that JsonUtility writes and the rules by which it reads. The nested types are
 * the test data: Record mixes fields that are written with members that are left out, and Loadout
 * holds fields of an abstract class whose concrete kind must be named in the text. Field order,
 * defaults and attributes all show up in the expected strings, so changing a type here changes
 * what the tests demand.
 */
using System.Text.Json;
using Engine.Resources;

namespace Engine.Tests;

public class JsonUtilityTests
{
    public enum Mood
    {
        Calm,
        Angry = 7,
    }

    public class Base
    {
        public int A = 1;
    }

    public class Record : Base
    {
        public string Z = "z";
        /// <summary>
        /// Written although private, because of the attribute; _skipped below has none and stays
        /// out.
        /// </summary>
        [Serialized] private int _hidden = 3;
        private int _skipped = 4;
        public Mood Mood = Mood.Angry;
        public int Property { get; set; } = 9;
        [NonSerialized] public int Transient = 5;
        public Inner Nested = new();
        public List<int> List = new() { 1, 2 };
        public float[] Array = { 0.5f };

        public int Hidden => _hidden;

        public int Skipped => _skipped;
    }

    public class Inner
    {
        public bool On = true;
    }

    public abstract class Skill
    {
        public float Cooldown = 1;
    }

    /// <summary>
    /// This name, not the class name, is what stands as $type in the text.
    /// </summary>
    [AssetKind("spit")]
    public sealed class Spit : Skill
    {
        public int Range = 10;
    }

    [AssetKind("dung")]
    public sealed class Dung : Skill
    {
        public string Smell = "bad";
    }

    public class Loadout
    {
        public Skill? Main;
        public List<Skill> Extra = new();
    }

    [Fact]
    public void Fields_are_written_compactly_in_declaration_order_with_base_fields_first_and_enums_as_numbers()
    {
        // A comes from Base and so leads. _skipped, Transient and the three properties are absent,
        // and Angry is written as 7.
        Assert.Equal(
            """{"A":1,"Z":"z","_hidden":3,"Mood":7,"Nested":{"On":true},"List":[1,2],"Array":[0.5]}""",
            JsonUtility.ToJson(new Record()));
    }

    [Fact]
    public void Reading_keeps_the_constructors_defaults_for_missing_names_and_ignores_unknown_ones()
    {
        // The text offers 0 for _skipped, yet the field keeps its 4, since a field that is not
        // written is not read either. List is missing and keeps 1 and 2.
        var record = JsonUtility.FromJson<Record>("""{"Z":"new","_hidden":8,"_skipped":0,"Nope":1,"Mood":0}""");

        Assert.Equal("new", record.Z);
        Assert.Equal(8, record.Hidden);
        Assert.Equal(4, record.Skipped);
        Assert.Equal(1, record.A);
        Assert.Equal(Mood.Calm, record.Mood);
        Assert.Equal(new[] { 1, 2 }, record.List);
    }

    [Fact]
    public void A_field_of_a_base_class_holds_registered_kinds_named_by_type()
    {
        var loadout = new Loadout { Main = new Spit { Range = 3 }, Extra = { new Dung(), new Spit() } };

        var json = JsonUtility.ToJson(loadout);
        var back = JsonUtility.FromJson<Loadout>(json);

        Assert.StartsWith("""{"Main":{"$type":"spit","Cooldown":1,"Range":3}""", json);
        Assert.Equal(3, Assert.IsType<Spit>(back.Main).Range);
        Assert.IsType<Dung>(back.Extra[0]);
        Assert.IsType<Spit>(back.Extra[1]);
        // Here $type follows another field, so a reader may not count on finding it first.
        Assert.IsType<Dung>(JsonUtility.FromJson<Loadout>("""{"Main":{"Smell":"x","$type":"dung"}}""").Main);
    }

    /// <summary>
    /// The cases are a real .NET type, a class that is no registered kind, and no $type at all for
    /// an abstract field.
    /// </summary>
    [Theory]
    [InlineData("""{"Main":{"$type":"System.IO.FileInfo"}}""")]
    [InlineData("""{"Main":{"$type":"Record"}}""")]
    [InlineData("""{"Main":{"Cooldown":2}}""")]
    public void A_type_name_that_is_not_a_registered_kind_is_refused(string json)
    {
        Assert.ThrowsAny<Exception>(() => JsonUtility.FromJson<Loadout>(json));
    }

    [Fact]
    public void Malformed_text_raises_a_json_error()
    {
        Assert.Throws<JsonException>(() => JsonUtility.FromJson<Record>("{\"A\":"));
    }

    public class Readings
    {
        public float Speed;
        public double Distance;
    }

    [Fact]
    public void Floats_that_are_not_finite_are_written_and_read_back_instead_of_throwing()
    {
        // JSON has no number for infinity or NaN, so only the round trip is checked, not the text.
        var json = JsonUtility.ToJson(new Readings { Speed = float.PositiveInfinity, Distance = double.NaN });

        var back = JsonUtility.FromJson<Readings>(json);

        Assert.Equal(float.PositiveInfinity, back.Speed);
        Assert.True(double.IsNaN(back.Distance));
    }
}
