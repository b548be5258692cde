namespace Tavessa.Engine.Scripting;

/// <summary>A parsed script: its name (the file, for messages) and its lines in order.</summary>
public sealed record Script(string Name, IReadOnlyList<ScriptLine> Lines);
