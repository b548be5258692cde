using Tavessa.Engine.Json;

namespace Tavessa.Engine.Assets;

/// <summary>Builds assets from entry bytes. Returns null with the reason for bytes that do not make the asset.</summary>
internal static class AssetFactory
{
    /// <param name="reread">reads the entry's bytes again (a texture that gave its pixels back decodes them anew,
    /// a clip that gave its samples back reads them anew)</param>
    public static Asset? Create(Type type, string name, byte[] bytes, string source, out string error, Func<byte[]>? reread = null)
    {
        error = "";
        if (type == typeof(Texture)) return Texture.FromPng(name, bytes, source, out error, reread);
        if (type == typeof(AudioClip)) return WavReader.Read(name, bytes, out error, reread);
        if (type == typeof(FontAsset)) return new FontAsset(name, bytes);
        if (type == typeof(TextAsset)) return new TextAsset(name, bytes);
        if (type == typeof(TemplateAsset))
        {
            var json = TextAsset.DecodeText(bytes);
            try
            {
                return new TemplateAsset(name, json, JsonNode.Parse(json));
            }
            catch (JsonException e)
            {
                error = e.Message;
                return null;
            }
        }
        throw new ArgumentException($"no asset of type {type.Name}", nameof(type));
    }
}
