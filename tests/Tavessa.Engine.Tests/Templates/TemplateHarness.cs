/*
 * Builds objects from fixture JSON so that template tests can inspect the result. One writes a
 * minimal root object as text, Build parses it and instantiates it with fresh types and a fixed
 * set of assets, and Get takes a component out of the finished build or fails the test.
 */
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Templates.Fixtures;

namespace Tavessa.Engine.Tests.Templates;

/// <summary>Builds fixture templates against the test assembly's stand-in components.</summary>
internal static class TemplateHarness
{
    public const string FixtureFile = "prefabs/Fixture.json";

    /// <summary>
    /// A new registry on each call, so a test that adds to one can't affect another.
    /// </summary>
    public static ComponentTypeRegistry Types() =>
        new ComponentTypeRegistry(includeEngine: false).Add(typeof(FxItem).Assembly).AddReader(new FxShaderReader());

    public static FxAssets FixtureAssets() => new(new[] { "m2_bg", "m2_light", "tip1" }, new[] { "effect_button" });

    public static TemplateBuild Build(string json, bool awaken = true, World? world = null) =>
        new TemplateInstantiator(Types(), FixtureAssets())
            .Build(TemplateParser.Parse(json, FixtureFile), world ?? new World(), null, awaken);

    /// <summary>A root object holding one component of <paramref name="type"/> with the given field JSON.</summary>
    public static string One(string type, string fields, string children = "[]") =>
        $$"""{ "name": "Root", "components": [ { "type": "{{type}}", {{fields}} } ], "children": {{children}} }""";

    public static T Get<T>(TemplateBuild build, string path = ".") where T : class
    {
        // The ?? guards only the Find branch; with "." the root is taken as it is, so the build
        // must have one.
        var go = path == "." ? build.Root! : build.Root!.Find(path) ?? throw new Xunit.Sdk.XunitException($"no object '{path}'");
        return go.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} on '{path}'");
    }
}
