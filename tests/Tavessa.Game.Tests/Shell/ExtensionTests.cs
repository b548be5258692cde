/*
 * Checks image fades, text lookup, language switching and language sprites on objects made inside
 * a booted game. Start gives most tests an image under the UI root and a separate text. The tests
 * then run the host for set times, because fades and the password effect move on with its frames.
 */
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Game.Tests.Support;
using tavessa;
using Zembrat.SDK;

namespace Tavessa.Game.Tests.Shell;

/// <summary>The image and text helpers and the language texts, in a booted game.</summary>
public sealed class ExtensionTests
{
    private static (BootedGame Game, Image Image, Text Text) Start()
    {
        var game = new BootedGame();
        var go = new GameObject("Probe", game.Host.World);
        go.Transform.SetParent(UIRoot.Instance!.Transform, worldPositionStays: false);
        var image = go.AddComponent<Image>();
        var text = new GameObject("Label", game.Host.World).AddComponent<Text>();
        return (game, image, text);
    }

    [Fact]
    public void A_new_fade_completes_the_running_one_first()
    {
        var (game, image, _) = Start();
        using var _g = game;
        image.Hide();
        game.Host.RunSeconds(0.3f);
        Assert.InRange(image.Alpha, 0.05f, 0.95f);

        image.Show();
        // The hide jumped to its end: the show starts from clear.
        Assert.Equal(0f, image.Alpha);
        // The default fade has ended after 1.05 s, while the 0.3 s above fell in the middle of it.
        game.Host.RunSeconds(1.05f);
        Assert.Equal(1f, image.Alpha);

        image.Hide(2f);
        game.Host.RunSeconds(1f);
        Assert.InRange(image.Alpha, 0.05f, 0.95f);
        image.Visiable(RaycastTarget: false);
        game.Host.RunSeconds(0.5f);
        // Made opaque at once, and the fade that was running does not take it back.
        Assert.Equal((1f, false), (image.Alpha, image.RaycastTarget));
    }

    [Fact]
    public void Texts_are_looked_up_by_the_number_of_their_id_and_a_language_switch_refreshes_language_texts()
    {
        var (game, _, text) = Start();
        using var _g = game;
        text.SetText(TextID.BtnStart);
        Assert.Equal("Start", text.Content);

        var label = new GameObject("Yes", game.Host.World);
        var shown = label.AddComponent<Text>();
        var language = label.AddComponent<LanguageText>();
        language.m_LanguageKey = "108";
        // The key was set after the component was added, so switching it off and on makes it look
        // up its text with the new key.
        language.Enabled = false;
        language.Enabled = true;
        Assert.Equal("Yes", shown.Content);

        // The language number is the column in the text row, with the key in column 0. For row
        // 108, column 2 is "Yes" and column 5 is "Oui".
        GameDataManager.Instance!.Language = 5;
        // The refresh is sent from the callback, so the labels read their texts after the new
        // language is in place.
        LanguageManager.Instance!.ChangeLanguage(() => NotificationCenter.Instance.DoNotificationCenter(NotificationName.RefreshLanguage));
        game.Host.Frame();
        Assert.Equal("Oui", shown.Content);

        GameObject.Destroy(label);
        game.Host.Frame();
        // Sending the notification once more shows that a destroyed label does no harm to it, and
        // the list must no longer hold the label.
        NotificationCenter.Instance.DoNotificationCenter(NotificationName.RefreshLanguage);
        Assert.DoesNotContain(NotificationCenter.Instance.notifyDic["RefreshLanguage"], e => ReferenceEquals(e.regTaget, language));
    }

    [Fact]
    public void The_password_mark_scrambles_into_a_tick_in_half_a_second()
    {
        var (game, _, text) = Start();
        using var _g = game;
        text.Content = "2356";

        text.PasswordRight();
        game.Host.RunSeconds(0.2f);
        Assert.NotEqual("✓", text.Content);
        // The two runs add up to 0.55 s, just past the half second the effect takes.
        game.Host.RunSeconds(0.35f);

        Assert.Equal("✓", text.Content);
    }

    [Fact]
    public void A_language_picture_is_the_sprite_of_the_current_language_row()
    {
        var content = new GameContent();
        // The picture must be in the content before the boot writes the packages.
        content.Sprite("ch1_en");
        using var game = new BootedGame(content);
        var image = new GameObject("Card", game.Host.World).AddComponent<Image>();

        image.SetSpriteText(SpriteTextId.Ch1);

        Assert.Equal("ch1_en", image.Sprite?.Name);
    }
}
