namespace Tavessa.Desktop.Cli;

/// <summary>The command line was wrong: the message says what, and the process exits with code 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
