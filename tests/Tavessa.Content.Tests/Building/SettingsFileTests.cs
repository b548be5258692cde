/*
 * Checks that the optional config.json at the top of the content folder is copied unchanged next
 * to the packages, and that bad JSON in it fails the build.
 */
using Tavessa.Content.Building;
using Tavessa.Content.Tests.Support;

namespace Tavessa.Content.Tests.Building;

public class SettingsFileTests
{
    [Fact]
    public void The_settings_file_lands_beside_the_packages_and_a_damaged_one_stops_the_build()
    {
        using var content = new TempContent();
        content.WriteOneOfEach();
        content.Write("config.json", "{\"apiUrl\":\"http://127.0.0.1:8080/\"}");
        content.Build();
        var copied = Path.Combine(Path.GetDirectoryName(content.OutputOf(PackageNames.Others))!, ContentBuilder.SettingsFileName);
        Assert.Equal("{\"apiUrl\":\"http://127.0.0.1:8080/\"}", File.ReadAllText(copied));

        var path = content.Write("config.json", "{\"apiUrl\":");
        var error = Assert.Throws<ContentBuildException>(() => content.Build());
        Assert.Contains(path, error.Message);
        // The failed build must leave the earlier good copy in place, so damaged settings never
        // reach the output.
        Assert.Equal("{\"apiUrl\":\"http://127.0.0.1:8080/\"}", File.ReadAllText(copied));
    }
}
