/*
 * Checks how JsonRecord turns typed records into JSON and back, using the fixture classes as
 * records. Expected JSON is compared as whole strings, so field order, number format and missing
 * fields all count. Reads are checked for the defaults they keep as well as the values they set,
 * and failures for the path to the faulty field. The last tests go below whole records, to single
 * fields, bare values and a custom converter.
 */
using System.Text;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tests.Json.Fixtures;

namespace Tavessa.Engine.Tests.Json;

public class JsonRecordTests
{
    /// <summary>
    /// The JSON of an untouched SetttingData, in declaration order. Two tests rely on it, so a new
    /// field, a changed default or a reordering in that class must be repeated here.
    /// </summary>
    private const string DefaultSettings =
        "{\"Apprise\":false,\"Sound\":true,\"Language\":-1,\"GoldCount\":5,\"InstallTime\":0,\"LastAdTime\":0,"
        + "\"WatchAdCount\":0,\"UserID\":\"\",\"CloseChange\":false,\"TTAdLockCount\":0,\"TTAdLockCountResetTime\":0}";

    [Fact]
    public void Settings_record_writes_the_exact_save_file_shape_and_reads_it_back()
    {
        Assert.Equal(DefaultSettings, JsonRecord.ToJson(new SetttingData()));

        // The values are chosen to be awkward: InstallTime is far beyond the range of an int, and
        // UserID holds a quote to escape and a non-ASCII letter.
        var changed = new SetttingData { Apprise = true, Language = 6, GoldCount = 12, InstallTime = 4_102_444_800_123, UserID = "é\"x" };
        var back = JsonRecord.FromJson<SetttingData>(JsonRecord.ToJson(changed))!;
        Assert.Equal(JsonRecord.ToJson(changed), JsonRecord.ToJson(back));
        // Comparing the two JSON texts alone would miss digits lost in the first write, so the
        // number is also checked directly.
        Assert.Equal(4_102_444_800_123, back.InstallTime);
    }

    [Fact]
    public void A_settings_file_with_one_field_keeps_every_other_default()
    {
        var read = JsonRecord.FromJson<SetttingData>("{\"GoldCount\":9}")!;
        // Sound must stay true and Language -1. These come from the field initialisers and differ
        // from the zero values of their types.
        Assert.Equal(DefaultSettings.Replace("\"GoldCount\":5", "\"GoldCount\":9"), JsonRecord.ToJson(read));
    }

    [Fact]
    public void Files_written_with_a_byte_order_mark_and_unknown_fields_still_load()
    {
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"Sound\":false,\"Extra\":{\"x\":[1,2]},\"Old\":7}")).ToArray();
        // GetString keeps the mark as the character U+FEFF, so the text reader itself has to step
        // over it.
        var text = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith("\uFEFF", text);
        Assert.False(JsonRecord.FromJson<SetttingData>(text)!.Sound);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("\uFEFF")]
    [InlineData("null")]
    public void Empty_input_means_no_record(string text)
    {
        // With no record in the input, a class gives null, a struct gives its default value, and
        // an overwrite leaves its target as it was. The JSON literal null counts as no record too.
        Assert.Null(JsonRecord.FromJson<SetttingData>(text));
        Assert.Equal(default, JsonRecord.FromJson<NestedPoint>(text));
        var kept = new SetttingData { GoldCount = 3 };
        JsonRecord.FromJsonOverwrite(text, kept);
        Assert.Equal(3, kept.GoldCount);
    }

    [Fact]
    public void Progress_and_flag_maps_use_the_keys_values_wrapper()
    {
        var progress = new Dictionary<string, int> { ["ChapterIndex"] = 1, ["Step1"] = 1, ["LastScene"] = 4 };
        var json = JsonRecord.ToJson(new SerializationDictionary<string, int>(progress));
        Assert.Equal("{\"keys\":[\"ChapterIndex\",\"Step1\",\"LastScene\"],\"values\":[1,1,4]}", json);
        // The target map is not in the JSON, so after a read it is empty and ToDictionary rebuilds
        // the entries from the two lists.
        Assert.Equal(progress, JsonRecord.FromJson<SerializationDictionary<string, int>>(json)!.ToDictionary());

        var flags = new SerializationDictionary<string, bool>(new() { ["Guide1"] = true, ["UnLockTip12"] = true });
        Assert.Equal("{\"keys\":[\"Guide1\",\"UnLockTip12\"],\"values\":[true,true]}", JsonRecord.ToJson(flags));

        // ToDictionary stops at the shorter list: with three keys and two values it makes two
        // entries and drops c.
        var uneven = JsonRecord.FromJson<SerializationDictionary<string, int>>("{\"keys\":[\"a\",\"b\",\"c\"],\"values\":[1,2]}")!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, uneven.ToDictionary());
    }

    [Fact]
    public void Inventory_list_and_text_tables_round_trip()
    {
        var bag = new SerializationList<string> { target = { "M1XuanPaper", "M3Broom", "M3Broom" } };
        var json = JsonRecord.ToJson(bag);
        Assert.Equal("{\"target\":[\"M1XuanPaper\",\"M3Broom\",\"M3Broom\"]}", json);
        Assert.Equal(bag.target, JsonRecord.FromJson<SerializationList<string>>(json)!.target);

        const string table = "{\"Infos\":[{\"Texts\":[\"108\",\"是\",\"Yes\",\"Ja\",\"Да\",\"Oui\",\"はい\",\"예\"]},{\"Texts\":[\"1\",\"2\"]}]}";
        var infos = JsonRecord.FromJson<LanguageInfos>(table)!;
        Assert.Equal(2, infos.Infos.Length);
        Assert.Equal("はい", infos.Infos[0].Texts[6]);
        Assert.Equal(table, JsonRecord.ToJson(infos));
    }

    [Fact]
    public void Only_public_and_marked_fields_are_written_in_declaration_order_base_first()
    {
        var json = JsonRecord.ToJson(new MixedRecord());
        // Left out are the static, constant, readonly and NonSerialized fields, the unmarked
        // private field, the property, and Map, whose type is not supported. The enum is written
        // as its number and a null string as null.
        Assert.Equal(
            "{\"BaseId\":1,\"Scale\":1.5,\"Ratio\":0.25,\"Shape\":1,\"m_Secret\":11,"
            + "\"Point\":{\"X\":1,\"Y\":2,\"Z\":0},\"Points\":[],\"Grid\":[],\"Note\":null}",
            json);
    }

    [Fact]
    public void Reading_fills_nested_records_lists_enums_and_private_marked_fields()
    {
        // The input also names members that may not be set, all with 99. They must be ignored
        // without an error and keep 12 to 15, and Map must keep its single entry.
        var read = JsonRecord.FromJson<MixedRecord>(
            "{\"BaseId\":4,\"Shape\":\"Star\",\"m_Secret\":21,\"m_Hidden\":99,\"Transient\":99,\"Fixed\":99,\"Property\":99,"
            + "\"Map\":{\"b\":2},\"Point\":{\"Z\":5},\"Points\":[{\"X\":3}],\"Grid\":[[1,2],[]],\"Note\":\"n\",\"Scale\":2}")!;
        Assert.Equal(4, read.BaseId);
        Assert.Equal(Shape.Star, read.Shape);
        Assert.Equal(21, read.Secret);
        Assert.Equal((12, 13, 14, 15), (read.Hidden, read.Transient, read.Fixed, read.Property));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, read.Map);
        Assert.Equal(new NestedPoint { X = 1, Y = 2, Z = 5 }, read.Point); // defaults of the nested record kept
        // A new list element has no earlier value to build on, so Y and Z are 0 here, whereas
        // Point above kept its X and Y.
        Assert.Equal(new NestedPoint { X = 3 }, Assert.Single(read.Points));
        Assert.Equal(new[] { 1, 2 }, read.Grid[0]);
        Assert.Empty(read.Grid[1]);
        Assert.Equal(("n", 2f), (read.Note, read.Scale));
        // An enum can be read from its number as well as from its name.
        Assert.Equal(Shape.Star, JsonRecord.FromJson<MixedRecord>("{\"Shape\":7}")!.Shape);
    }

    [Theory]
    [InlineData("{\"GoldCount\":\"5\"}", "SetttingData.GoldCount: expected an integer, found a string")]
    [InlineData("{\"GoldCount\":5.5}", "SetttingData.GoldCount: expected an integer, found the number 5.5")]
    [InlineData("{\"GoldCount\":3000000000}", "SetttingData.GoldCount: the number 3000000000 is out of range")]
    [InlineData("{\"Sound\":1}", "SetttingData.Sound: expected true or false, found the number 1")]
    [InlineData("{\"Sound\":null}", "SetttingData.Sound: expected true or false, found null")]
    [InlineData("{\"UserID\":7}", "SetttingData.UserID: expected a string, found the number 7")]
    [InlineData("{\"InstallTime\":1e30}", "SetttingData.InstallTime: the number 1e30 is out of range")]
    public void A_field_of_the_wrong_type_is_an_error_naming_the_field(string json, string message)
    {
        // An integer field refuses a quoted number, a fraction and a value beyond its type:
        // 3000000000 is over int.MaxValue, 2147483647, and 1e30 is too big for a long. Nothing is
        // converted or rounded to fit.
        var e = Assert.Throws<JsonException>(() => JsonRecord.FromJson<SetttingData>(json));
        Assert.StartsWith(message, e.Message);
        // The expected path is the part of the message before its first colon, so the paths in
        // this data must not contain one.
        Assert.Equal(message.Split(':')[0], e.Path);
    }

    [Theory]
    [InlineData("{\"Infos\":[{\"Texts\":[\"a\",3]}]}", "LanguageInfos.Infos[0].Texts[1]: expected a string")]
    [InlineData("{\"Infos\":{\"Texts\":[]}}", "LanguageInfos.Infos: expected an array, found an object")]
    [InlineData("{\"Infos\":[[]]}", "LanguageInfos.Infos[0]: expected an object (LanguageInfo), found an array")]
    [InlineData("[]", "LanguageInfos: expected an object (LanguageInfos), found an array")]
    public void Errors_inside_lists_and_nested_records_give_the_full_path(string json, string message)
    {
        var e = Assert.Throws<JsonException>(() => JsonRecord.FromJson<LanguageInfos>(json));
        // The path starts at the root type's name and counts list items from 0, so Texts[1] is the
        // second text. A fault in the root itself gives the type name alone.
        Assert.StartsWith(message, e.Message);
    }

    [Theory]
    [InlineData("{\"Shape\":\"Hexagon\"}", "MixedRecord.Shape: \"Hexagon\" is not a value of Shape")]
    [InlineData("{\"Shape\":true}", "MixedRecord.Shape: expected an integer or a name of Shape")]
    [InlineData("{\"Scale\":1e39}", "MixedRecord.Scale: the number 1e39 is out of range for a float")]
    public void Enum_and_float_fields_refuse_values_they_cannot_hold(string json, string message)
    {
        // 1e39 fits in a double but is above the largest float, about 3.4e38, so it must be
        // refused and not turned into infinity.
        var e = Assert.Throws<JsonException>(() => JsonRecord.FromJson<MixedRecord>(json));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Overwrite_changes_only_the_fields_given_and_nothing_at_all_on_an_error()
    {
        var settings = new SetttingData { GoldCount = 40, Language = 3 };
        JsonRecord.FromJsonOverwrite("{\"Language\":7,\"Sound\":false}", settings);
        Assert.Equal((40, 7, false), (settings.GoldCount, settings.Language, settings.Sound));

        var before = JsonRecord.ToJson(settings);
        // GoldCount is valid and comes before the bad Sound, so setting fields one by one while
        // reading would leave it at 1. The next input breaks off after the same field, which tests
        // the same rule for a syntax error.
        Assert.Throws<JsonException>(() => JsonRecord.FromJsonOverwrite("{\"GoldCount\":1,\"Sound\":\"no\"}", settings));
        Assert.Throws<JsonException>(() => JsonRecord.FromJsonOverwrite("{\"GoldCount\":1,", settings));
        Assert.Equal(before, JsonRecord.ToJson(settings));
    }

    [Fact]
    public void Non_finite_numbers_and_non_records_are_refused_with_the_field_named()
    {
        // JSON has no way to write NaN.
        var e = Assert.Throws<JsonException>(() => JsonRecord.ToJson(new MixedRecord { Ratio = double.NaN }));
        Assert.Equal("MixedRecord.Ratio", e.Path);
        // An unsuitable root type raises ArgumentException, while bad data raises JsonException.
        Assert.Throws<ArgumentException>(() => JsonRecord.ToJson(new Dictionary<string, int>()));
        Assert.Throws<ArgumentException>(() => JsonRecord.FromJson<string>("\"x\""));
    }

    [Fact]
    public void Values_bind_onto_fields_by_type_for_template_components()
    {
        var target = new MixedRecord();
        var field = typeof(MixedRecord).GetField(nameof(MixedRecord.Points))!;
        // The last argument is a label chosen by the caller. Errors begin with it, followed by the
        // position inside the value, as in [0].X below.
        JsonRecord.BindField(target, field, JsonNode.Parse("[{\"X\":1},{\"Y\":2}]"), "Mission2/Table:MixedRecord.Points");
        Assert.Equal(new[] { new NestedPoint { X = 1 }, new NestedPoint { Y = 2 } }, target.Points);

        var e = Assert.Throws<JsonException>(() =>
            JsonRecord.BindField(target, field, JsonNode.Parse("[{\"X\":\"a\"}]"), "Mission2/Table:MixedRecord.Points"));
        Assert.StartsWith("Mission2/Table:MixedRecord.Points[0].X: expected an integer", e.Message);
        // The failed bind must leave the list from the first bind in place.
        Assert.Equal(2, target.Points.Count);

        Assert.Equal(new long[] { 1, 2 }, (long[])JsonRecord.ReadValue(JsonNode.Parse("[1,2]"), typeof(long[]), "v")!);
        Assert.False(JsonRecord.IsSupported(typeof(Dictionary<string, int>)));
        Assert.False(JsonRecord.IsSupported(typeof(DateTime)));
        // Support is decided through the nesting: an array of lists of a supported record is
        // itself supported.
        Assert.True(JsonRecord.IsSupported(typeof(List<NestedPoint>[])));
    }

    [Fact]
    public void Converters_handle_types_the_serialiser_does_not_know()
    {
        var options = new JsonRecordOptions { Converters = new[] { new ColorConverter() } };
        Assert.False(JsonRecord.IsSupported(typeof(Color)));
        // The converter only claims Color, yet the list is supported, because the options also
        // apply to element types.
        Assert.True(JsonRecord.IsSupported(typeof(List<Color>), options));

        var colors = (List<Color>)JsonRecord.ReadValue(JsonNode.Parse("[[1,0,0,0.5]]"), typeof(List<Color>), "tint", options: options)!;
        Assert.Equal(new Color(1, 0, 0, 0.5f), Assert.Single(colors));
        // The channel values 1, 0 and 0.5 are exact in binary, so the text can be compared without
        // rounding.
        Assert.Equal("[[1,0,0,0.5]]", JsonRecord.WriteValue(colors, typeof(List<Color>), "tint", options).ToJson());
    }

    /// <summary>
    /// Stores a colour as an array of four numbers in the order R, G, B, A, and leaves the array
    /// itself to JsonRecord.
    /// </summary>
    private sealed class ColorConverter : IJsonValueConverter
    {
        public bool CanConvert(Type type) => type == typeof(Color);

        /// <summary>
        /// The array holds the whole colour, so the result does not depend on the current value.
        /// The node must hold at least four numbers.
        /// </summary>
        public object? Read(JsonNode node, Type type, string path, object? current)
        {
            // Passing the path on lets an error inside the array name the right element.
            var c = (float[])JsonRecord.ReadValue(node, typeof(float[]), path)!;
            return new Color(c[0], c[1], c[2], c[3]);
        }

        public JsonNode Write(object? value, Type type, string path)
        {
            var c = (Color)value!;
            return JsonRecord.WriteValue(new[] { c.R, c.G, c.B, c.A }, typeof(float[]), path);
        }
    }
}
