/*
 * Turns the bytes of a JSON recipe into WAV bytes by parsing, checking and rendering them in turn,
 * and reports a recipe error as a build error.
 */
using System.Text.Json;
using Tavessa.Content.Assets;
using Tavessa.Content.Building;

namespace Tavessa.Content.Sounds;

/// <summary>A sound made by our synthesiser from a JSON recipe, stored as a 16-bit PCM WAV.</summary>
internal sealed class SoundRecipeAsset : Asset
{
    public SoundRecipeAsset(string name, string sourcePath) : base(name, sourcePath, ".wav") { }

    public override string Kind => "recipe";

    public override byte[] Produce(byte[] source)
    {
        try
        {
            return RecipeRenderer.Render(Read(source)).ToWav();
        }
        catch (RecipeException e)
        {
            // Adds the path and the field at fault, which the recipe code reports separately.
            throw new ContentBuildException($"{SourcePath}: {e.Field}: {e.Message}");
        }
    }

    public static SoundRecipe Read(byte[] source)
    {
        JsonDocument document;
        // Broken JSON has no field to blame, so "(file)" stands in and callers handle one
        // exception type.
        try { document = JsonCheck.Parse(source); }
        catch (JsonException e) { throw new RecipeException("(file)", JsonCheck.Describe(e)); }
        // The document is disposed on return, so the recipe must not keep any JsonElement from it.
        using (document) return RecipeParser.Parse(document.RootElement);
    }
}
