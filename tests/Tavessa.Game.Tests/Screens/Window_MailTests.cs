/*
 * Follows the rating reward from the letter to the confirmation window and the granted gold. The
 * letter's buttons come alive only after it has arrived, so the test runs scene time before
 * tapping.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_MailTests
{
    [Fact]
    public void The_buttons_wait_for_the_letter_to_arrive_and_rating_grants_three_gold_once_confirmed()
    {
        using var scene = new ScreenScene();
        var gold = scene.Data.GoldCount;
        var mail = Window_Mail.OpenWindow()!;
        Assert.Equal(("A letter", "Rate", "Cancel"), (mail.m_Title!.Content, mail.m_AppriseText!.Content, mail.m_CancelText!.Content));
        scene.Seconds(0.5f);
        // Halfway through the arrival neither button may take taps yet.
        Assert.False(mail.m_AppriseTrigger!.RaycastTarget || mail.m_CancelTrigger!.RaycastTarget);

        scene.Seconds(0.6f);
        scene.Run("tap //Window_Mail/m_Trans/Btn_MailClick\nwait 0.3");
        Assert.False(mail.GameObject.ActiveSelf);
        var cw = WindowManager.Instance!.GetWindow<Window_CW>(WindowName.Window_CW)!;
        Assert.Equal("Rate the game and receive 3 gold. Would you like to rate it now?", cw.m_CWContent!.Content);
        // Pressing the letter's button only asks the question. The gold is paid on the Yes button.
        Assert.Equal(gold, scene.Data.GoldCount);

        scene.Run("tap //Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWYes\nwait 0.3");
        Assert.Equal((gold + 3, true), (scene.Data.GoldCount, scene.Data.IsApprise));
        Assert.Equal("You received 3 gold.", cw.m_CWContent.Content);
        // The same window stays open to show the thanks in place of the question.
        Assert.True(cw.GameObject.ActiveSelf);
        Assert.Contains(AppConst.LikeUrl, scene.Game.Host.SystemServices.OpenedUrls);
    }
}
