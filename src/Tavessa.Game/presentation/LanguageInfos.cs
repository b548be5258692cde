namespace tavessa;

/// <summary>A text table of the gamedatas package: {"Infos":[{"Texts":[…]},…]}.</summary>
[Serializable]
public class LanguageInfos
{
    public List<LanguageInfo> Infos = new();
}
