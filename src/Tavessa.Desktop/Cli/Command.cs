namespace Tavessa.Desktop.Cli;

/// <summary>One parsed command line.</summary>
public abstract record Command;

public sealed record HelpCommand(string? Topic = null) : Command;

public sealed record VersionCommand : Command;

/// <param name="Demo">Runs the engine's demo scene in place of the game (the window tests' fixture).</param>
public sealed record PlayCommand(string? DataDir, int? Width, int? Height, bool FullScreen, bool Demo = false) : Command;

public sealed record ScriptCommand(string File, string? DataDir, bool Headless, bool Fast, string? ShotsDir, bool Demo = false) : Command;

public sealed record LintCommand(string? ContentDir) : Command;
