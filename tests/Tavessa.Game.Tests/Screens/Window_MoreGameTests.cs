/*
 * Taps through the more-games window and checks that the big picture opens the address at the
 * current index, which is 0 at first and then follows the icon tapped last.
 */
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_MoreGameTests
{
    [Fact]
    public void The_big_picture_opens_the_game_whose_icon_was_tapped_last_and_the_first_before_any_tap()
    {
        using var scene = new ScreenScene();
        var window = Window_MoreGame.OpenWindow()!;
        var opened = scene.Game.Host.SystemServices.OpenedUrls;
        Assert.Equal(9, window.m_ADURL.Length);
        Assert.Equal(9, window.m_Sprites.Length);

        scene.Run("tap //Window_MoreGame/Btn_BgClick\ntap //Window_MoreGame/m_RightBg/Btn_IconClick_4\ntap //Window_MoreGame/Btn_BgClick");

        Assert.Equal(new[] { window.m_ADURL[0], window.m_ADURL[4] }, opened);
        Assert.Same(window.m_Sprites[4], window.m_Bg!.Sprite);
        // Index 12 lies beyond the nine entries, so the call must leave the selection at 4.
        window.Btn_IconClick(12);
        Assert.Equal(4, window.m_NowIndex);
    }
}
