namespace Tavessa.Engine.Scripting;

/// <summary>A word of a script line; <see cref="Quoted"/> when it was written in double quotes.</summary>
public readonly record struct ScriptToken(string Text, bool Quoted);
