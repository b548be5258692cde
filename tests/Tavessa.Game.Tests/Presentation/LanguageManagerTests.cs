/*
 * Checks how a language number from 1 to 7 is chosen and how the text tables load in that
 * language. SystemLanguageChoice maps the system's name to a number on a first run, the settings
 * keep it, and LanguageManager fills its dictionaries from the matching column. Most tests boot a
 * whole game through BootedGame and then read the managers' static instances, so the game must be
 * booted before they are touched. Tests on faulty content build their own GameContent and start
 * the LogRecorder before booting, because the errors are logged during the load.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class LanguageManagerTests
{
    /// <summary>
    /// Only the language part decides: region, script, encoding and modifier are ignored, so
    /// "ko_KR.UTF-8@euro" gives 7. Languages without a column, such as Spanish, and "C", empty or
    /// null names give English, 2.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 1)]
    [InlineData("zh-Hant-TW", 1)]
    [InlineData("zh_TW.UTF-8", 1)]
    [InlineData("en-GB", 2)]
    [InlineData("es-ES", 2)]
    [InlineData("de-AT", 3)]
    [InlineData("ru", 4)]
    [InlineData("fr_CA.UTF-8", 5)]
    [InlineData("ja-JP", 6)]
    [InlineData("ko_KR.UTF-8@euro", 7)]
    [InlineData("C", 2)]
    [InlineData("", 2)]
    [InlineData(null, 2)]
    public void The_system_language_picks_the_language_number(string? system, int expected) =>
        Assert.Equal(expected, SystemLanguageChoice.ForSystemLanguage(system));

    [Fact]
    public void A_first_run_stores_the_system_language_and_a_later_run_keeps_the_choice()
    {
        using var game = new BootedGame(systemLanguage: "ko-KR");
        Assert.Equal(7, GameDataManager.Instance!.Language);
        Assert.Contains("\"Language\":7", SaveStore.Text(game.DataPath, "Settings"));

        GameDataManager.Instance.Language = 3;
        // Detecting the language again would now give 6, so the restart tells a kept choice of 3
        // from a fresh detection.
        game.Host.SystemServices.SystemLanguage = "ja-JP";
        game.Restart();

        Assert.Equal("Start", LanguageManager.Instance!.GetText("100"));
    }

    [Fact]
    public void Texts_of_all_three_tables_and_dialogue_line_records_in_the_current_language()
    {
        using var game = new BootedGame(systemLanguage: "ru-RU");
        var texts = LanguageManager.Instance!;

        Assert.Equal("Да", texts.GetText(TextID.Yes));
        Assert.Equal("Метла", texts.GetText("M3Broom"));
        Assert.Equal("Проснись", texts.GetText("2001"));
        // The texts of a dialogue line go to the shared text dictionary, while the two columns
        // after its seven translations are kept here under the same id.
        Assert.Equal(new[] { "300", "2" }, GameDataManager.Instance!.m_ChatInfoDic["2001"]);
        Assert.Equal("ch1_ru", texts.m_SpriteDic[(int)SpriteTextId.Ch1]);
    }

    [Fact]
    public void Switching_language_reloads_the_texts_then_calls_back()
    {
        using var game = new BootedGame();
        var texts = LanguageManager.Instance!;
        string? seen = null;

        // Setting the number does not stand in for reloading; ChangeLanguage does that. Reading
        // the text inside the callback proves that the new table is in place before the callback
        // runs.
        GameDataManager.Instance!.Language = 5;
        texts.ChangeLanguage(() => seen = texts.GetText("100"));

        Assert.Equal("Jouer", seen);
    }

    [Fact]
    public void A_missing_id_logs_and_gives_an_empty_text()
    {
        using var game = new BootedGame();
        using var log = new LogRecorder();

        Assert.Equal("", LanguageManager.Instance!.GetText("2077"));
        // A missing sprite text gives null where a missing text gives an empty string, so callers
        // have to handle the two differently.
        Assert.Null(LanguageManager.Instance.GetSpriteText(SpriteTextId.Book));
        Assert.Contains("ID = 2077 Language Not Found", log.Errors);
        Assert.Contains("ID = 9 Language Not Found", log.Errors);
    }

    [Fact]
    public void Duplicate_and_short_rows_in_any_table_are_logged_and_skipped()
    {
        var content = new GameContent();
        // Rows 0 and 4 are good. Row 1 repeats id 100, row 2 has one translation instead of seven,
        // and row 3 is empty.
        content.Table("LanguageText", GameContent.Row("100", "开始", "Start", "Start", "Начать", "Jouer", "スタート", "시작"),
            GameContent.Row("100", "再来", "Again", "Nochmal", "Снова", "Encore", "もう一度", "다시"),
            GameContent.Row("101", "短"),
            GameContent.Row(),
            GameContent.Row("108", "是", "Yes", "Ja", "Да", "Oui", "はい", "예"));
        // This row is well formed, but 108 is already taken by LanguageText: the tables share one
        // dictionary, and the first entry wins.
        content.Table("ItemNames", GameContent.Row("108", "是", "Yes", "Ja", "Да", "Oui", "はい", "예"));
        // Nine fields are one short of a dialogue line, which needs an id, seven texts and two
        // further values, so not even its text is kept.
        content.Table("ChatTexts", GameContent.Row("2001", "醒醒", "Wake up", "Wach auf", "Проснись", "Réveille-toi", "起きて", "일어나", "300"));
        content.Table("LanguageSprites", GameContent.Row("start_zh"), GameContent.Row("a", "b", "c", "d", "e", "f", "g"));
        content.Table("BagItems", GameContent.Row("M3Broom", "item_broom"), GameContent.Row("M1Brush", "item_brush", "0"));
        content.Table("Chats", GameContent.Row("1"), GameContent.Row("2", "a;b"), GameContent.Row("2", "c"));
        using var log = new LogRecorder();
        using var game = new BootedGame(content);

        var texts = LanguageManager.Instance!;
        var data = GameDataManager.Instance!;
        Assert.True(game.Manager.m_Init);
        Assert.Equal("Start", texts.GetText("100"));
        Assert.Equal("Yes", texts.GetText("108"));
        Assert.False(texts.m_TextDic.ContainsKey("101"));
        Assert.False(texts.m_TextDic.ContainsKey("2001"));
        // Sprite texts are keyed by row position. Skipping row 0 does not shift the next row,
        // which keeps key 1.
        Assert.Equal(new[] { 1 }, texts.m_SpriteDic.Keys);
        Assert.Equal(new[] { "M1Brush" }, data.m_BagItemDic.Keys);
        // The paragraph "a;b" was split at the semicolon, and the later row with the same id did
        // not replace it.
        Assert.Equal(new[] { "a", "b" }, data.m_ChatParagraphDic["2"]);
        foreach (var table in new[] { "LanguageText row 1", "LanguageText row 2", "LanguageText row 3", "ItemNames row 0", "ChatTexts row 0",
                                       "LanguageSprites row 0", "BagItems row 0", "Chats row 0", "Chats row 2" })
            Assert.Contains(log.Errors, e => e.StartsWith(table + " skipped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("LanguageText", "LanguageText转换出错： ")]
    [InlineData("ChatTexts", "ChatTexts转换出错： ")]
    [InlineData("ItemNames", "ItemNames转换出错： ")]
    [InlineData("LanguageSprites", "LanguageSprites转换出错： ")]
    public void A_damaged_table_logs_its_line_and_the_game_still_starts(string table, string line)
    {
        var content = new GameContent();
        // The JSON breaks off inside the first row, so the whole table fails to parse rather than
        // a single row being skipped.
        content.TableJson(table, "{\"Infos\":[{\"Texts\":[\"100\",");
        using var log = new LogRecorder();
        using var game = new BootedGame(content);

        Assert.True(game.Manager.m_Init);
        Assert.True(log.Has(LogLevel.Error, line));
    }

    [Fact]
    public void An_unknown_language_in_the_settings_falls_back_to_the_system_language()
    {
        var content = new GameContent();
        using var first = new BootedGame(content, systemLanguage: "de-DE");
        // The known numbers end at 7. The host still reports de-DE, so the restart should replace
        // 12 with 3.
        GameDataManager.Instance!.Language = 12;
        using var log = new LogRecorder();

        first.Restart();

        Assert.Equal(3, GameDataManager.Instance!.Language);
        Assert.Equal("Ja", LanguageManager.Instance!.GetText("108"));
        Assert.True(log.Has(LogLevel.Warning, "Settings hold the unknown language 12"));
    }
}
