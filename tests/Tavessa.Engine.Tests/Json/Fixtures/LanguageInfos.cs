namespace Tavessa.Engine.Tests.Json.Fixtures;

/// <summary>The shape of every text table: {"Infos":[{"Texts":[...]},...]}.</summary>
[Serializable]
public class LanguageInfos
{
    public LanguageInfo[] Infos = Array.Empty<LanguageInfo>();
}
