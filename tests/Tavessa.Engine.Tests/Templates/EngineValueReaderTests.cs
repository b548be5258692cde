/*
 * Tests how materials and fonts are read from template JSON into engine components. Build parses
 * the text, instantiates it in a new World and returns the tree together with its problems. A
 * small resolver that knows one sprite and one font stands behind it, and can also confirm names
 * without loading anything. Tests therefore check two things side by side: which problems were
 * reported, and what each field holds afterwards.
 */
using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Effects;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.Templates;
using Tavessa.Engine.Tests.Typography;
using Tavessa.Engine.Tests.UI;
using Tavessa.Engine.UI;
using Text = Tavessa.Engine.UI.Text;

namespace Tavessa.Engine.Tests.Templates;

public class EngineValueReaderTests
{
    /// <summary>
    /// Static, so the tests can compare by identity with the very texture the resolver handed out.
    /// </summary>
    private static readonly Sprite Glow = UiTree.Sprite("m4_glow", 32, 32, new Rect(0, 0, 16, 16));
    private static readonly FontAsset Latin = new("DejaVuSans", File.ReadAllBytes(TestFonts.LatinPath));

    /// <summary>Knows one sprite and one font; with <c>namesOnly</c> it finds them but loads nothing, as the content check does.</summary>
    private sealed class Assets(bool namesOnly = false) : IAssetResolver
    {
        /// <summary>
        /// Claims every kind of asset, including those it has no instance of, so that an unknown
        /// name is reported as a missing asset.
        /// </summary>
        public bool IsAssetType(Type type) => typeof(Asset).IsAssignableFrom(type);

        /// <summary>
        /// The return value says whether the name is known, not whether there is an asset: in
        /// names-only mode it is true while asset stays null, and callers must cope with that.
        /// </summary>
        public bool TryResolve(Type type, string name, out object? asset)
        {
            asset = null;
            Asset? found = type == typeof(Sprite) && name == Glow.Name ? Glow
                : type == typeof(FontAsset) && name == Latin.Name ? Latin : null;
            // This false is what becomes a "no Sprite named" or "no font named" problem.
            if (found == null) return false;
            if (!namesOnly) asset = found;
            return true;
        }
    }

    /// <summary>
    /// The whole path from parser to instantiator is used, so readers are tested as real templates
    /// reach them.
    /// </summary>
    private static TemplateBuild Build(string json, bool namesOnly = false) =>
        new TemplateInstantiator(new ComponentTypeRegistry(), new Assets(namesOnly))
            .Build(TemplateParser.Parse(json, "prefabs/Readers.json"), new World());

    /// <summary>
    /// Covers a float, vectors of two and four numbers, a colour with alpha, a texture by name and
    /// a null texture. It is spliced into larger templates through the double-brace holes of the $$
    /// strings.
    /// </summary>
    private const string Spotlight = """
        { "shader": "Spotlight", "floats": { "_Silder": 0.25 }, "vectors": { "_Center": [0.5, 0.4], "_Box": [1, 2, 3, 4] },
          "colors": { "_Tint": "#ff000080" }, "textures": { "_RendTex": "m4_glow", "_PrevTex": null } }
        """;

    [Fact]
    public void A_material_is_read_with_all_its_property_kinds_and_each_field_gets_its_own()
    {
        // The same material text is used twice on purpose: the last assertion needs two fields
        // that could have ended up sharing one object.
        var build = Build($$"""
            { "name": "Guide", "children": [
                { "name": "Mask", "image": { "material": {{Spotlight}} } },
                { "name": "Rain", "components": [ { "type": "ParticleSystem", "Material": {{Spotlight}} } ] } ] }
            """);
        Assert.Empty(build.Problems);
        var material = build.Root!.Find("Mask")!.GetComponent<Image>()!.Material!;
        Assert.Equal(("Spotlight", 0.25f), (material.Shader, material.GetFloat("_Silder")));
        // Two numbers are enough for a vector; the missing components become 0.
        Assert.Equal(new Vector4(0.5f, 0.4f, 0, 0), material.GetVector("_Center"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("_Box"));
        // The last two hex digits are alpha: 80 is 128, so 128 / 255, about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), material.GetColor("_Tint"));
        // The JSON names a sprite, but the material holds that sprite's texture.
        Assert.Same(Glow.Texture, material.GetTexture("_RendTex"));
        // A null texture still counts as a property that was set, unlike one that is left out.
        Assert.True(material.HasProperty("_PrevTex"));
        Assert.NotSame(material, build.Root.Find("Rain")!.GetComponent<ParticleSystem>()!.Material);
    }

    /// <summary>
    /// The rows range from a missing shader and a wrong JSON type to a single bad entry. For
    /// entries the message must carry the inner path, such as material.vectors._Center.
    /// </summary>
    [Theory]
    [InlineData("""{ "floats": {} }""", "a material needs \"shader\"")]
    [InlineData("\"Spotlight\"", "expected a material { \"shader\": name, ... }, got the string \"Spotlight\"")]
    [InlineData("""{ "shader": "S", "float": {} }""", "unknown material key 'float'")]
    [InlineData("""{ "shader": "S", "floats": { "_Progress": "1" } }""", "material.floats._Progress: expected a number, got the string \"1\"")]
    [InlineData("""{ "shader": "S", "vectors": { "_Center": [1, 2, 3, 4, 5] } }""", "material.vectors._Center: expected an array of 2 to 4 numbers, got 5")]
    [InlineData("""{ "shader": "S", "colors": { "_Tint": "red" } }""", "material.colors._Tint: expected a colour")]
    [InlineData("""{ "shader": "S", "textures": { "_RendTex": "m4_missing" } }""", "material.textures._RendTex: no Sprite named 'm4_missing'")]
    [InlineData("""{ "shader": "S", "textures": [] }""", "material.textures: expected an object of properties, got an array")]
    public void A_broken_material_is_one_problem_naming_the_property_and_leaves_the_field_unset(string json, string message)
    {
        var build = Build($$"""{ "name": "Mask", "image": { "material": {{json}} } }""");
        var problem = Assert.Single(build.Problems);
        Assert.Equal("Mask", problem.ObjectPath);
        // The outer part names the JSON key, the component type and the field; the reader's own
        // message follows it.
        Assert.StartsWith("image (Image).material: ", problem.Message);
        Assert.Contains(message, problem.Message);
        // One bad property discards the whole material, even when its shader was valid, so no
        // half-read material reaches the component.
        Assert.Null(build.Root!.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void A_font_is_named_by_its_asset_and_texts_naming_the_same_asset_share_one_face()
    {
        var build = Build("""
            { "name": "Title", "children": [
                { "name": "A", "text": { "text": "Tavessa", "font": "DejaVuSans" } },
                { "name": "B", "text": { "text": "Start", "font": "DejaVuSans" } },
                { "name": "C", "text": { "text": "Extra", "font": "Papyrus" } } ] }
            """);
        var problem = Assert.Single(build.Problems);
        Assert.Equal(("Title/C", "text (Text).font: no font named 'Papyrus'"), (problem.ObjectPath, problem.Message));
        var a = build.Root!.Find("A")!.GetComponent<Text>()!.Font!;
        // The template uses the asset name "DejaVuSans", while the family name with a space
        // belongs to the loaded font, which shows that the font was really read.
        Assert.Equal("DejaVu Sans", a.FamilyName);
        // Identity matters here: two texts that name the same asset must not each get a face of
        // their own.
        Assert.Same(a, build.Root.Find("B")!.GetComponent<Text>()!.Font);
        Assert.Null(build.Root.Find("C")!.GetComponent<Text>()!.Font);
    }

    [Fact]
    public void A_names_only_check_accepts_known_names_and_still_reports_unknown_ones()
    {
        // The root and A use known names and B an unknown sprite, so exactly one problem may
        // remain although nothing is loaded.
        var build = Build($$"""
            { "name": "Title", "image": { "material": {{Spotlight}} }, "children": [
                { "name": "A", "text": { "font": "DejaVuSans" } },
                { "name": "B", "image": { "material": { "shader": "S", "textures": { "_MainTex": "m4_none" } } } } ] }
            """, namesOnly: true);
        Assert.Equal(new[] { "image (Image).material: material.textures._MainTex: no Sprite named 'm4_none'" }, build.Problems.Select(p => p.Message));
        // The name was accepted but nothing was loaded, so the font stays null without a problem.
        Assert.Null(build.Root!.Find("A")!.GetComponent<Text>()!.Font);
        // The material is still built, since its shader name and numbers need no asset.
        Assert.Equal("Spotlight", build.Root.GetComponent<Image>()!.Material!.Shader);
    }
}
