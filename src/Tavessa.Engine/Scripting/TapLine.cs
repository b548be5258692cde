namespace Tavessa.Engine.Scripting;

/// <summary><c>tap PATH</c>: tap the centre of the object; it (or the click handler there) must be the topmost target.</summary>
public sealed record TapLine(int Number, string Source, string Path) : ScriptLine(Number, Source);
