using System.Numerics;

namespace Tavessa.Engine.Templates;

/// <summary>The rectangle values a template sets; null leaves the transform's own default.</summary>
public sealed class TemplateRect
{
    public Vector2? AnchorMin { get; set; }
    public Vector2? AnchorMax { get; set; }
    public Vector2? Pivot { get; set; }
    public Vector2? Position { get; set; }
    public Vector2? Size { get; set; }
    public Vector3? Scale { get; set; }
    public Vector3? Rotation { get; set; }
    public float? Z { get; set; }
}
