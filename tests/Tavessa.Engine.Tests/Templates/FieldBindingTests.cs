/*
 * Tests how JSON values are bound to component fields, using the fixture classes FxItem and
 * FxMission. Most tests wrap a few fields with One, build the template and fetch the component
 * with Get. They then compare the field values and the list of problems. The rule running through
 * them is that a bad value costs only its own field or element: it is reported once, a default
 * stays in place and the rest is still bound.
 */
using System.Numerics;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Templates.Fixtures;
using static Tavessa.Engine.Tests.Templates.TemplateHarness;

namespace Tavessa.Engine.Tests.Templates;

public class FieldBindingTests
{
    /// <summary>
    /// Each row gives a field, its JSON and the expected value. "3.0" counts as whole, 4294967296
    /// is 2^32 and needs a long, and an enum may be given by name or by number. A colour of three
    /// numbers gets alpha 1. The text "null" stands in for a null result, since the parameter is
    /// not nullable.
    /// </summary>
    public static TheoryData<string, string, object> Kinds => new()
    {
        { "m_SetValue", "2", 2 },
        { "m_SetValue", "3.0", 3 },
        { "m_Big", "4294967296", 4294967296L },
        { "m_DelayStart", "1.5", 1.5f },
        { "m_Rate", "0.25", 0.25 },
        { "m_ItemDestroy", "true", true },
        { "m_FloatingTextID", "\"2102\"", "2102" },
        { "m_Kind", "\"Square\"", FxKind.Square },
        { "m_Kind", "5", FxKind.Square },
        { "m_Max", "[3, -4.5]", new Vector2(3, -4.5f) },
        { "m_Offset", "[1, 2, 3]", new Vector3(1, 2, 3) },
        { "m_Border", "[1, 2, 3, 4]", new Vector4(1, 2, 3, 4) },
        { "m_Color", "[1, 0.5, 0]", new Color(1, 0.5f, 0, 1) },
        { "m_Color", "[1, 1, 1, 0.6]", new Color(1, 1, 1, 0.6f) },
        { "m_Color", "\"#ff000080\"", new Color(1, 0, 0, 128 / 255f) },
        { "m_Maybe", "null", "null" },
        { "m_Maybe", "4", 4 },
        { "m_Secret", "99", 99 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_scalar_kind_is_bound_by_its_code_name(string field, string json, object expected)
    {
        var build = Build(One("FxItem", $"\"{field}\": {json}"));
        Assert.Empty(build.Problems);
        var item = Get<FxItem>(build);
        // GetField without binding flags finds only public fields, so m_Secret is read through
        // Secret instead.
        object? actual = field == "m_Secret" ? item.Secret : typeof(FxItem).GetField(field)!.GetValue(item);
        Assert.Equal(expected, actual ?? "null");
    }

    [Fact]
    public void Collections_dictionaries_and_nested_records_are_bound()
    {
        // _Progress is written as a whole number to show that 1 is accepted where a float is
        // wanted.
        var build = Build(One("FxItem", """
            "m_GetItemName": ["M2YanTai", "M2Bow"], "m_Counts": [1, 2, 3],
            "m_Floats": { "_Silder": 0.3, "_Progress": 1 }, "m_Point": { "X": 4, "Y": -2 }
            """));
        Assert.Empty(build.Problems);
        var item = Get<FxItem>(build);
        Assert.Equal(new[] { "M2YanTai", "M2Bow" }, item.m_GetItemName);
        Assert.Equal(new List<int> { 1, 2, 3 }, item.m_Counts);
        Assert.Equal(0.3f, item.m_Floats["_Silder"]);
        Assert.Equal(1f, item.m_Floats["_Progress"]);
        Assert.Equal((4, -2), (item.m_Point.X, item.m_Point.Y));
    }

    [Fact]
    public void Absent_fields_keep_the_class_defaults_including_inside_nested_records()
    {
        // The lock record sits two lists deep and sets only m_RayCast, so its colour can come from
        // nowhere but the class default.
        var build = Build("""
            { "name": "Root", "components": [
                { "type": "FxItem", "m_OperationName": "GetM2YanTai" },
                { "type": "FxMission", "m_ChapterLocks": [ { "m_Locks": [ { "m_RayCast": true } ] } ] } ] }
            """);
        Assert.Empty(build.Problems);
        var item = Get<FxItem>(build);
        Assert.Equal("GetM2YanTai", item.m_OperationName);
        // Setting m_OperationName must not disturb its neighbours, which keep the values their
        // class gives them.
        Assert.Equal((1, -1, FxKind.Circle), (item.m_SetValue, item.m_Step, item.m_Kind));
        Assert.Equal(new Vector2(9999, 9999), item.m_Max);
        Assert.Equal(11, item.Secret);
        var lockRecord = Get<FxMission>(build).m_ChapterLocks[0].m_Locks[0];
        Assert.True(lockRecord.m_RayCast);
        Assert.Equal(new Color(1, 1, 1, 0), lockRecord.m_Color);
    }

    /// <summary>
    /// Each row gives a field, a value that does not fit and a fragment of the message. Strings and
    /// numbers are not converted into each other. 300 is above a byte's 255, and 3 is refused as an
    /// enum number because no FxKind has that value, although 5 is accepted.
    /// </summary>
    public static TheoryData<string, string, string> WrongValues => new()
    {
        { "m_SetValue", "\"2\"", "expected a whole number, got the string \"2\"" },
        { "m_SetValue", "1.5", "expected a whole number" },
        { "m_Small", "300", "300 is out of range for Byte" },
        { "m_ItemDestroy", "1", "expected true or false" },
        { "m_FloatingTextID", "2102", "expected a string, got the number 2102" },
        { "m_Kind", "\"Triangle\"", "'Triangle' is not a value of FxKind (None, Circle, Square)" },
        { "m_Kind", "3", "3 is not a value of FxKind" },
        { "m_Max", "[1, 2, 3]", "expected an array of 2 numbers, got 3" },
        { "m_Color", "\"red\"", "expected a colour" },
        { "m_Color", "[1, \"a\", 0]", "found the string \"a\"" },
        { "m_Point", "[1, 2]", "expected an object (FxPoint)" },
        { "m_Step", "null", "expected int, got null" },
        { "m_Fixed", "4", "read-only" },
        { "m_Hidden", "4", "unknown field 'm_Hidden' on FxItem" },
        { "m_Callback", "\"x\"", "cannot be set from a template" },
        { "m_Nope", "1", "unknown field 'm_Nope' on FxItem" },
    };

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_value_that_does_not_fit_is_one_problem_naming_file_object_and_field_and_the_rest_is_bound(
        string field, string json, string message)
    {
        // m_Step is left out when it is the field under test, because the object would otherwise
        // hold that key twice. In the other rows it comes after the bad field and shows that
        // binding went on.
        var others = field == "m_Step" ? "" : ", \"m_Step\": 4";
        var build = Build(One("FxItem", $"\"m_OperationName\": \"Op\", \"{field}\": {json}{others}"));
        var problem = Assert.Single(build.Problems);
        Assert.Equal(FixtureFile, problem.File);
        Assert.Equal("Root", problem.ObjectPath);
        Assert.StartsWith($"FxItem.{field}: ", problem.Message);
        Assert.Contains(message, problem.Message);
        var item = Get<FxItem>(build);
        Assert.Equal("Op", item.m_OperationName);
        // A refused null leaves the default -1; otherwise the 4 that follows the bad field must
        // have arrived.
        Assert.Equal(field == "m_Step" ? -1 : 4, item.m_Step);
        // In some rows one of these is the broken field itself: "Triangle" for m_Kind must leave
        // Circle behind.
        Assert.Equal((1, FxKind.Circle, new Vector2(9999, 9999)), (item.m_SetValue, item.m_Kind, item.m_Max));
    }

    [Fact]
    public void Types_with_a_form_of_their_own_go_through_their_registered_reader()
    {
        // A material is not bound field by field but by a reader registered for its type, which
        // sets its own rules, such as a required shader.
        var build = Build(One("FxItem", """
            "m_Material": { "shader": "Spotlight", "floats": { "_Silder": 0.5 } }
            """));
        Assert.Empty(build.Problems);
        var material = Get<FxItem>(build).m_Material!;
        Assert.Equal(("Spotlight", 0.5f), (material.Shader, material.Floats["_Silder"]));

        var broken = Build(One("FxItem", "\"m_Material\": { \"floats\": {} }"));
        Assert.Equal("FxItem.m_Material: a material needs \"shader\"", Assert.Single(broken.Problems).Message);
        // When the reader refuses the value, the field stays null and holds no partly filled
        // material.
        Assert.Null(Get<FxItem>(broken).m_Material);
    }

    [Fact]
    public void A_bad_element_is_reported_with_its_index_and_leaves_a_default_in_place()
    {
        // Both lists are wrong at index 1, one an array of strings and one a list of ints, to
        // cover each element default.
        var build = Build(One("FxItem", "\"m_Counts\": [1, \"x\", 3], \"m_GetItemName\": [\"a\", 2]"));
        Assert.Equal(2, build.Problems.Count);
        Assert.Contains(build.Problems, p => p.Message.StartsWith("FxItem.m_Counts[1]: "));
        Assert.Contains(build.Problems, p => p.Message.StartsWith("FxItem.m_GetItemName[1]: "));
        var item = Get<FxItem>(build);
        // The bad element keeps its place as 0, so the 3 stays at index 2 and positions still
        // match the template; a string element becomes null.
        Assert.Equal(new List<int> { 1, 0, 3 }, item.m_Counts);
        Assert.Equal(new[] { "a", null }, item.m_GetItemName);
    }

    [Fact]
    public void Assets_are_looked_up_by_name_and_a_missing_one_is_reported()
    {
        // One sprite exists and one does not, so the test shows that a missing asset empties only
        // its own slot.
        var build = Build(One("FxItem", "\"m_SoundEffect\": \"effect_button\", \"m_Sprites\": [\"m2_bg\", \"m2_nope\"]"));
        var item = Get<FxItem>(build);
        // The expected clip is a new object, so this compares by value and not by identity.
        Assert.Equal(new FxClip("effect_button"), item.m_SoundEffect);
        Assert.Equal(new FxSprite("m2_bg"), item.m_Sprites[0]);
        Assert.Null(item.m_Sprites[1]);
        var problem = Assert.Single(build.Problems);
        Assert.Equal("FxItem.m_Sprites[1]: no FxSprite named 'm2_nope'", problem.Message);
    }
}
