namespace Tavessa.Engine.Scripting;

/// <summary><c>type TEXT</c>: type into the input field that has focus.</summary>
public sealed record TypeLine(int Number, string Source, string Text) : ScriptLine(Number, Source);
