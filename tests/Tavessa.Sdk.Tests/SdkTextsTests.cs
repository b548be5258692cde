/*
 * Checks where the SDK's labels come from and how its text table is read. SdkTexts asks the game's
 * lookup first, then its own table in the chosen language, then English, and gives back the key
 * itself when nothing is found. Each test makes a harness, which sets the system language and
 * records the log, and then sets the GameLanguage or GameLookup hook if its case needs one.
 */
using L_SDK.Platform;

namespace Tavessa.Sdk.Tests;

public class SdkTextsTests
{
    [Theory]
    [InlineData("en-US", 0, false, "sdk_close", "Close")]
    [InlineData("de-DE", 0, false, "sdk_close", "Schließen")]
    [InlineData("pt-BR", 0, false, "sdk_close", "Close")]          // a language the game has not: English
    [InlineData("zh-TW", 0, false, "sdk_skip", "跳过")]
    [InlineData("en-US", 7, false, "sdk_close", "닫기")]            // the game's chosen language wins over the system's
    [InlineData("en-US", 9, false, "sdk_close", "Close")]           // a language number out of range is ignored
    [InlineData("ru-RU", 0, true, "sdk_close", "game:sdk_close")]   // the game's own text wins
    [InlineData("en-US", 0, false, "sdk_no_such_key", "sdk_no_such_key")]
    public void A_label_comes_from_the_game_then_the_sdk_table_then_english(string culture, int gameLanguage, bool gameHasText, string key, string expected)
    {
        using var h = new SdkHarness(language: culture);
        // Zero in a row means the hook is left alone, so the system's language decides. The value
        // 9 lies beyond the seven languages and ends in English.
        if (gameLanguage != 0) SdkTexts.GameLanguage = () => gameLanguage;
        if (gameHasText) SdkTexts.GameLookup = k => "game:" + k;
        Assert.Equal(expected, SdkTexts.Get(key));
    }

    [Fact]
    public void Every_label_the_sdk_draws_is_in_all_seven_languages()
    {
        using var _ = new SdkHarness();
        // An empty table would let the loop below pass without checking a single label.
        Assert.NotEmpty(SdkTexts.Table.Keys);
        foreach (var key in SdkTexts.Table.Keys)
            for (var language = 1; language <= SdkTextTable.LanguageCount; language++)
                Assert.False(string.IsNullOrWhiteSpace(SdkTexts.Table.Find(key, language)), $"{key} in language {language}");
        Assert.Equal("Reward in 5 s", SdkTexts.Format("sdk_reward_in", 5));
    }

    [Fact]
    public void A_failing_game_lookup_falls_back_to_the_sdk_table()
    {
        using var h = new SdkHarness();
        // The exception must stay inside SdkTexts.Get: the caller still receives a label, and the
        // failure shows only in the log.
        SdkTexts.GameLookup = _ => throw new InvalidOperationException("tables not loaded");
        Assert.Equal("Close", SdkTexts.Get("sdk_close"));
        Assert.True(h.Logged("The game's text for SDK key sdk_close failed"));
    }

    [Fact]
    public void Bad_rows_are_left_out_by_number_and_the_rest_load()
    {
        using var h = new SdkHarness();
        // Rows count from 0. Row 1 is too short, row 2 repeats a key and row 3 holds numbers
        // instead of strings, so these three are dropped. Row 4 has one empty text but still
        // loads.
        var table = SdkTextTable.Parse("""
            {"Infos":[
              {"Texts":["a","1","2","3","4","5","6","7"]},
              {"Texts":["short","1"]},
              {"Texts":["a","x","x","x","x","x","x","x"]},
              {"Texts":["n",1,2,3,4,5,6,7]},
              {"Texts":["b","1","","3","4","5","6","7"]}
            ]}
            """, "fixture");
        Assert.Equal(new[] { "a", "b" }, table.Keys.OrderBy(k => k));
        // The first row with a key wins: had row 2 replaced it, this would be x. Languages count
        // from 1, so 6 picks the sixth text after the key.
        Assert.Equal("6", table.Find("a", 6));
        Assert.Null(table.Find("b", 2)); // an empty text counts as missing
        Assert.True(h.Logged("SDK text table fixture, row 1: it needs a key and 7 texts"));
        Assert.True(h.Logged("SDK text table fixture, row 2: the key a is already present"));
        Assert.True(h.Logged("SDK text table fixture, row 3"));

        // Valid JSON of the wrong shape and JSON cut short both give an empty table and a log
        // line, not an exception.
        Assert.Empty(SdkTextTable.Parse("[1,2]", "broken").Keys);
        Assert.Empty(SdkTextTable.Parse("{\"Infos\":", "cut").Keys);
        Assert.True(h.Logged("SDK text table broken cannot be read"));
        Assert.True(h.Logged("SDK text table cut cannot be read"));
    }
}
