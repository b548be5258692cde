namespace Tavessa.Desktop.Tests.Process;

/// <summary>A window test: skipped, saying why, only when Xvfb cannot be found (./test installs it).</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OnPath("xvfb-run") || !OnPath("Xvfb"))
            Skip = "Xvfb is not installed (xvfb-run and Xvfb not on PATH); install the Debian packages xvfb and xauth, or run ./test, which does";
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
}
