using System.Numerics;

namespace Tavessa.Engine.Rendering;

public enum DrawCommandKind { Quad, Text, PushClip, PopClip }

/// <summary>
/// One entry of a frame's draw list, in canvas units (origin at the canvas centre, y up).
/// Quad: four corners <see cref="P0"/> top-left, <see cref="P1"/> top-right, <see cref="P2"/> bottom-right,
/// <see cref="P3"/> bottom-left, each with its texture coordinate (0..1, v down), a tint (straight alpha,
/// multiplied with the texture), and a texture (none: a solid quad of the tint).
/// Text: one run of <see cref="TextRun"/>. PushClip: intersect the clip with <see cref="Clip"/> until the
/// matching PopClip.
/// A quad may carry a <see cref="Material"/> whose shader the host applies (it draws plainly when it does
/// not know the shader).
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }
    public ITexture? Texture { get; init; }
    public Vector2 P0 { get; init; }
    public Vector2 P1 { get; init; }
    public Vector2 P2 { get; init; }
    public Vector2 P3 { get; init; }
    public Vector2 Uv0 { get; init; }
    public Vector2 Uv1 { get; init; }
    public Vector2 Uv2 { get; init; }
    public Vector2 Uv3 { get; init; }
    public Color Tint { get; init; }
    public TextRun? Text { get; init; }
    public Rect Clip { get; init; }
    public Material? Material { get; init; }
}
