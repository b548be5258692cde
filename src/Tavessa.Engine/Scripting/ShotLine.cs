namespace Tavessa.Engine.Scripting;

/// <summary><c>shot FILE</c>: save a screenshot (only where the host can take one).</summary>
public sealed record ShotLine(int Number, string Source, string File) : ScriptLine(Number, Source);
