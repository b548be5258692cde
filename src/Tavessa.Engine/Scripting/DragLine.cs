using System.Numerics;

namespace Tavessa.Engine.Scripting;

/// <summary><c>drag PATH (PATH | X Y) [S]</c>: press on the object, move to the target over S seconds, release.</summary>
public sealed record DragLine(int Number, string Source, string From, string? ToPath, Vector2? ToPoint, float Seconds)
    : ScriptLine(Number, Source)
{
    public const float DefaultSeconds = 0.5f;
}
