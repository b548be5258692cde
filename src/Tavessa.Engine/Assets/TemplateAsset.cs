using Tavessa.Engine.Json;

namespace Tavessa.Engine.Assets;

/// <summary>An object template: its JSON text and the parsed tree that instantiation walks.</summary>
public sealed class TemplateAsset : Asset
{
    public TemplateAsset(string name, string json, JsonNode root)
        : base(name)
    {
        Json = json;
        Root = root;
    }

    public string Json { get; }

    /// <summary>The parsed template. Shared by every load of this asset: treat it as read-only.</summary>
    public JsonNode Root { get; }
}
