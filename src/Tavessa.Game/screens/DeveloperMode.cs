namespace tavessa;

/// <summary>
/// Whether the developer aids are on: always in a Debug build, else only when the environment variable
/// TAVESSA_DEVELOPER is 1. Players never see them.
/// </summary>
public static class DeveloperMode
{
    public const string Variable = "TAVESSA_DEVELOPER";

    public static bool Enabled { get; set; } = FromBuild();

    private static bool FromBuild()
    {
#if DEBUG
        return true;
#else
        return Environment.GetEnvironmentVariable(Variable) == "1";
#endif
    }
}
