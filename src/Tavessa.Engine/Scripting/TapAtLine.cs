using System.Numerics;

namespace Tavessa.Engine.Scripting;

/// <summary><c>tap-at X Y</c>: tap a canvas point (origin at the centre, y up).</summary>
public sealed record TapAtLine(int Number, string Source, Vector2 Point) : ScriptLine(Number, Source);
