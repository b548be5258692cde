/*
 * Holds a short valid sound recipe, which TempContent writes as its sample sound.
 */
namespace Tavessa.Content.Tests.Support;

public static class Recipes
{
    public const string Click =
        """{"seed":1,"length":0.1,"events":[{"instrument":"woodblock","notes":"A5","duration":0.05}],"effects":[{"type":"normalize"}]}""";
}
