namespace Tavessa.Engine.Scripting;

/// <summary>One parsed script line: its number in the file (from 1) and its text as written.</summary>
public abstract record ScriptLine(int Number, string Source);
