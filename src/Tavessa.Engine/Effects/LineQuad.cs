using System.Numerics;

namespace Tavessa.Engine.Effects;

/// <summary>One piece of a line strip in local units, with its texture coordinate along the line (0..1).</summary>
internal readonly record struct LineQuad(Vector2 StartLeft, Vector2 EndLeft, Vector2 EndRight, Vector2 StartRight, float U0, float U1);
