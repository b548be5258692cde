/*
 * Makes a one-colour SVG of a given size for tests; extra attributes must begin with a space.
 */
namespace Tavessa.Content.Tests.Support;

public static class SvgText
{
    public static string Box(int width, int height, string extra = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"{extra}><rect width="{width}" height="{height}" fill="#d04020"/></svg>""";
}
