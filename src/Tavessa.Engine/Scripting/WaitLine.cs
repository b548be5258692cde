namespace Tavessa.Engine.Scripting;

/// <summary><c>wait S</c>: let S seconds of game time pass.</summary>
public sealed record WaitLine(int Number, string Source, float Seconds) : ScriptLine(Number, Source);
