namespace Tavessa.Engine.Scripting;

/// <summary><c>key NAME</c>: press and release a keyboard key.</summary>
public sealed record KeyLine(int Number, string Source, string Key) : ScriptLine(Number, Source);
