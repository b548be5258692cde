using Tavessa.Content.Building;

namespace Tavessa.Content.Assets;

/// <summary>An object template: checked to be JSON and written as it is.</summary>
internal sealed class JsonTemplateAsset : Asset
{
    public JsonTemplateAsset(string name, string sourcePath) : base(name, sourcePath, ".json") { }

    public override string Kind => "template";

    public override byte[] Produce(byte[] source)
    {
        var problem = JsonCheck.Problem(source);
        if (problem != null) throw new ContentBuildException($"{SourcePath}: {problem}");
        return source;
    }
}
