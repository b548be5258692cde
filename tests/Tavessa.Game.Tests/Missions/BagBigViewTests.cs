using Tavessa.Game.Tests.Missions.Mission3;

namespace Tavessa.Game.Tests.Missions;

/// <summary>The bag's big view in the story's later chapters, where the top bar carries the notice mail too.</summary>
public sealed class BagBigViewTests
{
    [Fact]
    public void From_chapter_five_the_big_views_close_button_is_clear_of_the_mail_button_and_closes_it()
    {
        using var scene = M3Yard.InChapter(5, "M7Sword", "M3Paint");
        M3Yard.Arrive(scene);
        scene.Play("""
            expect visible //TopRight/m_ChangeMail
            select M3Paint
            wait 0.5
            expect visible //m_BigGo/m_BigIcon
            tap //m_BigGo/Btn_CloseBig
            wait 0.3
            expect hidden //Window_Bag/m_BigGo
            expect window Window_Mail closed
            expect item M3Paint
            """);
        Assert.Empty(scene.Errors);
    }
}
