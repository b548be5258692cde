namespace Tavessa.Desktop.Cli;

/// <summary>One parsed command line.</summary>
public abstract record Command;

public sealed record HelpCommand(string? Topic = null) : Command;

public sealed record VersionCommand : Command;

public sealed record PlayCommand(string? DataDir, int? Width, int? Height, bool FullScreen) : Command;

public sealed record ScriptCommand(string File, string? DataDir, bool Headless, bool Fast, string? ShotsDir) : Command;

public sealed record LintCommand(string? ContentDir) : Command;
