/*
 * Pins the JSON shape of the list and dictionary wrappers and the behaviour of the two-level
 * dictionary. A dictionary is stored as two parallel lists, keys and values, which the tests
 * convert by calling OnBeforeSerialize before writing and OnAfterDeserialize after reading. The
 * global wrappers and their L_SDK counterparts share this format.
 */
using Tavessa.Engine.Json;

namespace Tavessa.Sdk.Tests;

public class SerializationTests
{
    [Fact]
    public void List_wrappers_store_their_list_under_target()
    {
        var json = JsonRecord.ToJson(new Serialization<int>(new List<int> { 3, 1, 2 }));
        Assert.Equal("""{"target":[3,1,2]}""", json);
        Assert.Equal(new[] { 3, 1, 2 }, JsonRecord.FromJson<L_SDK.SerializationList<int>>(json)!.ToList());
    }

    [Fact]
    public void Dictionary_wrappers_keep_the_pairs_in_order_and_read_up_to_the_shorter_list()
    {
        var wrapper = new L_SDK.SerializationDictionary<string, int>(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 });
        wrapper.OnBeforeSerialize();
        var json = JsonRecord.ToJson(wrapper);
        Assert.Equal("""{"keys":["b","a"],"values":[2,1]}""", json);

        // The key z has no value at its position, so it is dropped and two pairs remain.
        var back = JsonRecord.FromJson<Serialization<string, int>>("""{"keys":["x","y","z"],"values":[1,2]}""")!;
        back.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 }, back.ToDictionary());
    }

    [Fact]
    public void A_repeated_key_fails_the_read_and_the_sdk_copy_names_it_first()
    {
        using var h = new SdkHarness();
        const string json = """{"keys":["k","k"],"values":[1,2]}""";
        var global = JsonRecord.FromJson<Serialization<string, int>>(json)!;
        // Reading the JSON succeeds because it only fills the two lists; the repeated key is met
        // when the dictionary is rebuilt from them.
        Assert.Throws<ArgumentException>(global.OnAfterDeserialize);
        var sdk = JsonRecord.FromJson<L_SDK.SerializationDictionary<string, int>>(json)!;
        Assert.Throws<ArgumentException>(sdk.OnAfterDeserialize);
        Assert.Single(h.Lines, l => l.Message.StartsWith("----------->: k "));
    }

    [Fact]
    public void A_multi_key_dictionary_makes_and_keeps_the_inner_dictionary_of_an_absent_key()
    {
        var d = new MultiKeyDictionary<string, int, string>();
        Assert.False(d.ContainsKey("m1", 1));
        // Reading through the indexer is what adds m1, as the next line shows. ContainsKey adds
        // nothing, so the later question about m2 still leaves a single outer entry.
        Assert.Empty(d["m1"]);
        Assert.True(d.ContainsKey("m1"));
        d["m1"][1] = "one";
        Assert.True(d.ContainsKey("m1", 1));
        Assert.False(d.ContainsKey("m1", 2));
        Assert.False(d.ContainsKey("m2", 1));
        Assert.Single(d);
    }
}
