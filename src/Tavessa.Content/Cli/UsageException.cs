namespace Tavessa.Content.Cli;

/// <summary>A command line the builder does not understand.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
