namespace tavessa;

/// <summary>One row of a text table; the first string is the row's key.</summary>
[Serializable]
public class LanguageInfo
{
    public List<string> Texts = new();
}
