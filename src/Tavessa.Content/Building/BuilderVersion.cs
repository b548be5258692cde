using System.Reflection;

namespace Tavessa.Content.Building;

/// <summary>
/// Part of every cache key, so that a change to the builder or to the drawing libraries invalidates
/// what it built before. The module id of a deterministic build changes exactly when its code does.
/// </summary>
internal static class BuilderVersion
{
    public static readonly string Current = Compute();

    private static string Compute()
    {
        var parts = new[]
        {
            typeof(BuilderVersion).Assembly.ManifestModule.ModuleVersionId.ToString("N"),
            VersionOf(typeof(SkiaSharp.SKBitmap).Assembly),
            VersionOf(typeof(Svg.Skia.SKSvg).Assembly),
        };
        return string.Join("|", parts);
    }

    private static string VersionOf(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString() ?? "?";
}
