namespace Tavessa.Engine.Scripting;

/// <summary><c>restart</c>: drop the game as a kill would and start it again on the same data.</summary>
public sealed record RestartLine(int Number, string Source) : ScriptLine(Number, Source);
