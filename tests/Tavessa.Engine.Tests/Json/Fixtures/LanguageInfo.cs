/*
 * Holds the texts of one table entry, starting as an empty array.
 */
namespace Tavessa.Engine.Tests.Json.Fixtures;

[Serializable]
public class LanguageInfo
{
    public string[] Texts = Array.Empty<string>();
}
