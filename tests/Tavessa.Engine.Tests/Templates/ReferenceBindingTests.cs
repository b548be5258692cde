/*
 * Checks how path strings in a template become references to objects, transforms and components.
 * The good case builds the Mission tree and compares its fields with what Find returns for the
 * same paths. The other tests give FxItem one broken or ambiguous path and read the problem that
 * is reported.
 */
using Tavessa.Engine.Tests.Templates.Fixtures;
using static Tavessa.Engine.Tests.Templates.TemplateHarness;

namespace Tavessa.Engine.Tests.Templates;

public class ReferenceBindingTests
{
    // A mission-shaped tree: the root's fields point down into it, and an item points back at a sibling.
    private const string Mission = """
        { "name": "Mission2", "components": [ { "type": "FxMission", "m_LightImage": "Light",
            "m_OperationDatas": [
              { "m_ChapterOperationDatas": ["Table/GetM2YanTai", "Table/Pad", "Table/Both#FxDrawing"] },
              { "m_ChapterOperationDatas": [] } ],
            "m_ChapterLocks": [ { "m_Locks": [ { "m_Trigger": "Table/GetM2YanTai", "m_RayCast": true } ] } ] } ],
          "children": [
            { "name": "Light", "image": "m2_light" },
            { "name": "Table", "children": [
              { "name": "GetM2YanTai", "image": "m2_bg", "components": [ { "type": "FxItem",
                  "m_OperationName": "GetM2YanTai", "m_HideImages": ["Table/GetM2YanTai", "Light"],
                  "m_Go": ".", "m_Trans": "Table" } ] },
              { "name": "Pad", "components": [ { "type": "FxDrawing", "m_OperationName": "DrawPad" } ] },
              { "name": "Both", "components": [ { "type": "FxItem", "m_OperationName": "First" },
                                                 { "type": "FxDrawing", "m_OperationName": "Second" } ] } ] } ] }
        """;

    /// <summary>
    /// The type of the field decides what a path yields: "Table/GetM2YanTai" gives the FxItem there
    /// in an FxOperation array, but the Image there for m_Trigger and m_HideImages.
    /// </summary>
    [Fact]
    public void Paths_resolve_to_objects_transforms_components_and_derived_components_in_base_typed_arrays()
    {
        var build = Build(Mission);
        Assert.Empty(build.Problems);
        var root = build.Root!;
        var mission = Get<FxMission>(build);
        Assert.Same(root.Find("Light")!.GetComponent<Image>(), mission.m_LightImage);

        var ops = mission.m_OperationDatas[0].m_ChapterOperationDatas;
        Assert.IsType<FxItem>(ops[0]);
        Assert.Same(root.Find("Table/GetM2YanTai")!.GetComponent<FxItem>(), ops[0]);
        Assert.IsType<FxDrawing>(ops[1]);
        // "#FxDrawing" picks the second component, although the first also is an FxOperation.
        Assert.Equal("Second", ops[2].m_OperationName);
        // An empty JSON array binds as an empty array, not as null.
        Assert.Empty(mission.m_OperationDatas[1].m_ChapterOperationDatas);
        Assert.Same(root.Find("Table/GetM2YanTai")!.GetComponent<Image>(), mission.m_ChapterLocks[0].m_Locks[0].m_Trigger);

        var item = Get<FxItem>(build, "Table/GetM2YanTai");
        Assert.Equal(new[] { "GetM2YanTai", "Light" }, item.m_HideImages.Select(i => i.Name));
        // The item sits two levels down, yet "." gives the root: paths start at the template's
        // root, not at the object that holds the field.
        Assert.Same(root, item.m_Go);
        Assert.Same(root.Find("Table")!.Transform, item.m_Trans);
    }

    /// <summary>
    /// Each row gives a field, its JSON value and text the message must contain. They cover a
    /// missing step, an empty path, a "#Type" suffix on a GameObject field, an object without the
    /// wanted component, a component of the wrong type and a value that is not a string. Faults
    /// inside an array carry the index, as in m_HideImages[0].
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "m_Trans", "\"Table/Nope\"", "FxItem.m_Trans: no object at path 'Table/Nope' ('Table' has no child 'Nope')" },
        { "m_Go", "\"Nope\"", "FxItem.m_Go: no object at path 'Nope' (the root has no child 'Nope')" },
        { "m_Go", "\"\"", "FxItem.m_Go: empty path" },
        { "m_Go", "\"Table#Image\"", "a '#Type' suffix picks a component" },
        { "m_HideImages", "[\"Table\"]", "FxItem.m_HideImages[0]: 'Table' has no component of type Image (it has RectTransform)" },
        { "m_HideImages", "[\"Table/Pad#FxItem\"]", "FxItem.m_HideImages[0]: 'Table/Pad' has no component FxItem" },
        { "m_HideImages", "[\"Light#RectTransform\"]", "the RectTransform there is not a Image" },
        { "m_HideImages", "[3]", "FxItem.m_HideImages[0]: expected a path to a Image, got the number 3" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_path_is_one_problem_and_leaves_the_reference_empty(string field, string json, string message)
    {
        var build = Build(One("FxItem", $"\"{field}\": {json}", """
            [ { "name": "Light", "image": {} }, { "name": "Table", "children": [
                { "name": "Pad", "components": [ { "type": "FxDrawing" } ] } ] } ]
            """));
        // Each row holds one fault, so this also shows that a fault is not reported twice. The
        // object path is that of the component with the field, here the root.
        var problem = Assert.Single(build.Problems);
        Assert.Equal(("Root", true), (problem.ObjectPath, problem.Message.Contains(message)));
        var item = Get<FxItem>(build);
        Assert.Null(item.m_Go);
        Assert.Null(item.m_Trans);
        // Holds for the empty array that the m_Go and m_Trans rows leave as well as for one with
        // null elements.
        Assert.All(item.m_HideImages, Assert.Null);
    }

    /// <summary>
    /// An ambiguous path is reported but still bound, unlike a broken one. The "." in the message
    /// stands for the root, whose two children share the name Twin.
    /// </summary>
    [Fact]
    public void A_path_through_two_siblings_of_the_same_name_is_reported_and_binds_the_first()
    {
        var build = Build(One("FxItem", "\"m_Go\": \"Twin/Leaf\"", """
            [ { "name": "Twin", "children": [ { "name": "Leaf" } ] }, { "name": "Twin" } ]
            """));
        var problem = Assert.Single(build.Problems);
        Assert.Contains("path 'Twin/Leaf' is ambiguous: '.' has 2 children named 'Twin'", problem.Message);
        // Walking down by index finds the expected Leaf without the name lookup under test.
        Assert.Same(build.Root!.Transform.GetChild(0).GetChild(0).GameObject, Get<FxItem>(build).m_Go);
    }
}
