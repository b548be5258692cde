using System.Numerics;

namespace Tavessa.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order, in canvas units. The host scales the canvas to the window
/// (uniformly, centred), clears to <see cref="ClearColor"/> and runs the commands. When
/// <see cref="Target"/> is set the frame is drawn into that render texture instead of the window.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private int _clipDepth;

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public Vector2 CanvasSize { get; set; } = new(1136, 640);
    public Color ClearColor { get; set; } = Color.Black;
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// The camera's offset in canvas units (camera shake), the same value as the world's
    /// <see cref="ScreenSpace.CameraOffset"/>: the host draws every command, clips included, moved by minus this.
    /// </summary>
    public Vector2 CameraOffset { get; set; }

    public void Clear()
    {
        _commands.Clear();
        _clipDepth = 0;
        Target = null;
        CameraOffset = Vector2.Zero;
    }

    public void AddQuad(ITexture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color tint, Material? material = null)
    {
        if (tint.A <= 0f) return;
        _commands.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad, Texture = texture, P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            Uv0 = uv0, Uv1 = uv1, Uv2 = uv2, Uv3 = uv3, Tint = tint, Material = material,
        });
    }

    /// <summary>Appends a command as it is (effects copy commands of a graphic); clips keep their pairing.</summary>
    public void Add(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.PushClip: PushClip(command.Clip); break;
            case DrawCommandKind.PopClip: PopClip(); break;
            case DrawCommandKind.Text when command.Text != null: AddText(command.Text); break;
            case DrawCommandKind.Quad when command.Tint.A > 0f: _commands.Add(command); break;
        }
    }

    /// <summary>An axis-aligned quad with the whole texture.</summary>
    public void AddRect(ITexture? texture, Rect rect, Color tint) =>
        AddQuad(texture, new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.YMin), new(rect.XMin, rect.YMin),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1), tint);

    public void AddText(TextRun run)
    {
        if (run.Color.A <= 0f || run.Text.Length == 0) return;
        _commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Text = run, Tint = run.Color });
    }

    public void PushClip(Rect clip)
    {
        _clipDepth++;
        _commands.Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Clip = clip });
    }

    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without a matching PushClip");
        _clipDepth--;
        _commands.Add(new DrawCommand { Kind = DrawCommandKind.PopClip });
    }
}
