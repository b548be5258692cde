using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// The texts and language pictures of the current language, read from the tables of the gamedatas
/// package at start and again on every language switch.
/// </summary>
public sealed class LanguageManager : Component
{
    private const int ChatTextColumns = 10;

    public static LanguageManager? Instance { get; internal set; }

    public readonly Dictionary<string, string> m_TextDic = new();
    public readonly Dictionary<int, string> m_SpriteDic = new();

    public void Init()
    {
        Instance = this;
        InitTexts();
    }

    /// <summary>Rebuilds both maps for the language in the settings (chosen from the system language when unset).</summary>
    public void InitTexts()
    {
        m_TextDic.Clear();
        m_SpriteDic.Clear();
        var languageText = TextTables.Read("LanguageText", "LanguageText转换出错： ");
        var chatTexts = TextTables.Read("ChatTexts", "ChatTexts转换出错： ");
        var itemNames = TextTables.Read("ItemNames", "ItemNames转换出错： ");
        var language = CurrentLanguage();
        GameFonts.SelectLanguage(World, language);

        TextTables.AddRows("LanguageText", languageText, language + 1, m_TextDic, row => row[language]);
        TextTables.AddRows("ItemNames", itemNames, language + 1, m_TextDic, row => row[language]);
        var chatInfo = new Dictionary<string, string[]>();
        if (chatTexts != null)
        {
            for (var i = 0; i < chatTexts.Count; i++)
            {
                var row = chatTexts[i];
                if (row.Length < ChatTextColumns)
                {
                    TextTables.LogSkipped("ChatTexts", i, row, $"it has {row.Length} columns, {ChatTextColumns} needed");
                    continue;
                }
                if (!m_TextDic.TryAdd(row[0], row[language]))
                {
                    TextTables.LogSkipped("ChatTexts", i, row, $"the id {row[0]} is already present");
                    continue;
                }
                chatInfo[row[0]] = new[] { row[8], row[9] };
            }
        }
        GameDataManager.Instance?.InitChatInfoData(chatInfo);

        var sprites = TextTables.Read("LanguageSprites", "LanguageSprites转换出错： ");
        if (sprites == null) return;
        for (var k = 0; k < sprites.Count; k++)
        {
            if (sprites[k].Length < language)
                TextTables.LogSkipped("LanguageSprites", k, sprites[k], $"it has {sprites[k].Length} columns, {language} needed");
            else
                m_SpriteDic[k] = sprites[k][language - 1];
        }
    }

    /// <summary>The settings' language; an unset or unknown one is replaced by the system language's and saved.</summary>
    private int CurrentLanguage()
    {
        var data = GameDataManager.Instance;
        var language = data?.Language ?? -1;
        if (SystemLanguageChoice.IsValid(language)) return language;
        if (language != -1) Log.Warning($"Settings hold the unknown language {language}; taking the system language");
        language = GetNowLanguage();
        if (data != null) data.Language = language;
        return language;
    }

    public string GetText(string id)
    {
        if (id != null && m_TextDic.TryGetValue(id, out var text)) return text;
        Log.Error(string.Format("ID = {0} Language Not Found", id));
        return "";
    }

    public string GetText(TextID id) => GetText(((int)id).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The picture of <paramref name="id"/> in the current language; null when there is none.</summary>
    public Sprite? GetSpriteText(int id)
    {
        if (!m_SpriteDic.TryGetValue(id, out var name))
        {
            Log.Error(string.Format("ID = {0} Language Not Found", id));
            return null;
        }
        return AssetBundleManager.Instance?.LoadAsset<Sprite>(AssetBundleNames.textures, name);
    }

    public Sprite? GetSpriteText(SpriteTextId id) => GetSpriteText((int)id);

    public int GetNowLanguage() =>
        SystemLanguageChoice.ForSystemLanguage(GameServices.Current?.System.SystemLanguage);

    /// <summary>Reloads the texts for the language just set in the settings, then calls back.</summary>
    public void ChangeLanguage(Action? FinishCallBack) => StartCoroutine(SwitchLanguage(FinishCallBack));

    private IEnumerator SwitchLanguage(Action? finish)
    {
        UIRoot.Instance?.ShowTransLoading();
        InitTexts();
        UIRoot.Instance?.CloseLoading(false);
        finish?.Invoke();
        yield break;
    }
}
