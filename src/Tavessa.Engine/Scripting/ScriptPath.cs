namespace Tavessa.Engine.Scripting;

/// <summary>
/// Resolves the object paths of scripts. <c>A/B/C</c> is a path of names from the UI root (a path that does not
/// start below the UI root is tried from the world's roots, so <c>UIRoot/A</c> works too); <c>//Name</c> is the
/// first object of that name that is active, anywhere, in tree order; <c>//Name/B/C</c> is a path below it.
/// </summary>
public static class ScriptPath
{
    public static GameObject? Resolve(World world, GameObject? uiRoot, string path)
    {
        if (path.StartsWith("//", StringComparison.Ordinal))
        {
            var rest = path[2..];
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            var anchor = world.FindActiveByName(name);
            if (anchor == null || slash < 0) return anchor;
            return anchor.Find(rest[(slash + 1)..]);
        }
        if (uiRoot != null && !uiRoot.IsDestroyed)
        {
            var below = uiRoot.Find(path);
            if (below != null) return below;
        }
        return world.Find(path);
    }

    /// <summary>Why a path cannot be written as it is, or null when it is well formed.</summary>
    public static string? Check(string path)
    {
        if (path.Length == 0) return "the path is empty";
        var body = path.StartsWith("//", StringComparison.Ordinal) ? path[2..] : path;
        if (body.Length == 0) return "'//' needs a name after it";
        if (body.StartsWith('/') || body.EndsWith('/') || body.Contains("//", StringComparison.Ordinal))
            return $"the path '{path}' has an empty name in it";
        return null;
    }
}
