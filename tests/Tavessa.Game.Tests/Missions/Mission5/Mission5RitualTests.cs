/*
 * Plays the hall from saves made at chosen points and checks what is saved, what the bag holds and
 * which objects show or take taps. Each test seeds its progress with M5Hall.In, starts the game
 * with M5Hall.Arrive and then drives it by script. The seeded keys decide which work counts as
 * done, so a test about one object also seeds the dialogues that would otherwise start over it.
 * The ritual chain is covered twice: played through live, and loaded after each of its parts.
 */
using System.Numerics;
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission5;

/// <summary>The hall's chapter-3 work: the candle, the wash, the drying, the kneeling and the book, each opened by the one before.</summary>
public class Mission5RitualTests
{
    /// <summary>
    /// Tests the chain from an empty chapter 3: the rag and the cushion are deaf until the ritual
    /// before them is saved, and each ritual's key is saved soon after its tap, while the longer
    /// waits let its movement finish.
    /// </summary>
    [Fact]
    public void EachRitualOpensTheNextAndTheBookComesWithinReachOnlyAfterTheKneeling()
    {
        using var scene = M5Hall.In(3, Array.Empty<string>(), "M7Sword");
        M5Hall.Arrive(scene);
        // The kneeling is saved before the book can be taken: 3 after the tap the book is still
        // deaf, and by 6.2 it is shown and step 36 is done.
        scene.Play("""
            expect deaf //Mission5/Rag/M5WipeHand
            expect deaf //Mission5/Cushion/M5Kneel
            expect gone //Mission5/Book/GetM5ChatBook
            tap //Mission5/Altar/GetM5Candle
            wait 1.2
            expect item M5Candle
            expect step-done 32
            expect hidden //Mission5/Altar/m_CandleFire
            tap //Mission5/WashVat/M5WashHand
            wait 0.2
            expect saved M5WashHand 1
            expect touchable //Mission5/Rag/M5WipeHand
            wait 5.5
            tap //Mission5/Rag/M5WipeHand
            wait 0.2
            expect saved M5WipeHand 1
            expect touchable //Mission5/Cushion/M5Kneel
            wait 4
            tap //Mission5/Cushion/M5Kneel
            wait 3
            expect saved M5Kneel 1
            expect deaf //Mission5/Book/GetM5ChatBook
            wait 3.2
            expect shown //Mission5/Book/GetM5ChatBook
            expect step-done 36
            """);
        var hall = M5Hall.Hall(scene);
        // A load after the kneeling must put the book at this same place, which the later-load
        // test checks too.
        Assert.Equal(new Vector2(154, 75), hall.m_BookTrans!.AnchoredPosition);
        // Xiaoye's own hands and knees went back below the frame.
        Assert.All(hall.m_WashVatHandTrans.Concat(hall.m_FootTrans), t => Assert.True(t!.AnchoredPosition.Y < -300, $"{t} at {t.AnchoredPosition}"));
        scene.Play("""
            tap //Mission5/Book/GetM5ChatBook
            wait 0.3
            expect item M2WindowPen
            expect step-done 37
            until chat 21 5
            """);
    }

    /// <summary>A later load shows where each ritual ended, without playing it again.</summary>
    [Theory]
    [InlineData(0, false, true, false, false)]     // candle only: the drying hands do not come before the wash
    [InlineData(1, true, false, false, false)]     // washed: the vat hands gone, the drying hands wait by the rag
    [InlineData(2, false, false, true, false)]     // dried: the rag and the hands are gone
    [InlineData(3, false, false, true, true)]      // knelt: the book lies within reach
    public void ALaterLoadShowsTheEndOfEachRitual(int ritualsDone, bool dryingHands, bool vatHands, bool ragGone, bool book)
    {
        // The row number is the index of the last ritual done, hence the + 1: 0 takes the candle
        // alone, 2 takes candle, wash and drying, and 3 takes all four.
        using var scene = M5Hall.In(3, M5Hall.Rituals.Take(ritualsDone + 1));
        M5Hall.Arrive(scene);
        var hall = M5Hall.Hall(scene);
        // Comparing the flag with the test's result checks both ways: true needs an image above
        // 0.99 alpha, false needs one that is not.
        Assert.All(hall.m_WashVatHandTrans, t => Assert.Equal(vatHands, Alpha(t) > 0.99f));
        Assert.All(hall.m_WipeHandTrans, t => Assert.Equal(dryingHands, Alpha(t) > 0.99f));
        Assert.Equal(ragGone, hall.m_RagBigImage!.Alpha < 0.01f);
        var bookImage = hall.m_BookTrans!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!;
        // Within reach means both seen and tappable, so an image that is opaque but deaf counts as
        // false.
        Assert.Equal(book, bookImage.RaycastTarget && bookImage.Alpha > 0.99f);
        if (book) Assert.Equal(new Vector2(154, 75), hall.m_BookTrans.AnchoredPosition);
        // No row seeds GetM5ChatBook, so even after the kneeling the hall must stay silent.
        scene.Play("wait 2\nexpect chat none");
    }

    /// <summary>
    /// Holding the key is not enough: the first tap, with nothing selected, must leave the door
    /// unsaved, and the way through stays deaf until the key has been used. The book's paragraphs
    /// are seeded as read so that no dialogue gets in the way.
    /// </summary>
    [Fact]
    public void TheStudyDoorWantsTheStudyKeyAndThenLeadsIn()
    {
        using var scene = M5Hall.In(3, M5Hall.Rituals.Concat(M5Hall.BookRead), "M4StudyKey");
        M5Hall.Arrive(scene);
        scene.Play("""
            expect deaf //Mission5/StudyDoor/Btn_GoToMission_Mission11
            tap //Mission5/StudyDoor/OpenM5StudyDoor
            wait 0.3
            expect unsaved OpenM5StudyDoor
            select M4StudyKey
            tap //Mission5/StudyDoor/OpenM5StudyDoor
            wait 1.2
            expect saved OpenM5StudyDoor 1
            expect shown //Mission5/StudyDoor/Btn_GoToMission_Mission11
            """);
    }

    [Fact]
    public void TheDroopingFlowerHidesTheFirstSpellPaperUntilPushedAside()
    {
        // WatchChat26 is seeded because chapter 4 would otherwise open with that dialogue.
        using var scene = M5Hall.In(4, M5Hall.Rituals.Concat(M5Hall.BookRead).Append("WatchChat26"));
        M5Hall.Arrive(scene);
        var flower = M5Hall.Hall(scene).m_FlowerDampImage!;
        Assert.True(flower.RaycastTarget);
        scene.Play("""
            tap //Mission5/m_FlowerDampImage
            wait 0.6
            tap //Mission5/UnderFlower/GetM5SpellPaper1
            wait 0.3
            expect item M5SpellPaper1
            expect step-done 42
            """);
        // Once pushed aside the flower must stop taking taps as well as turn to 45 degrees, or it
        // could still catch those meant for the paper.
        Assert.False(flower.RaycastTarget);
        Assert.Equal(45f, flower.Transform.LocalEulerRaw.Z, 1);
    }

    [Fact]
    public void ChapterFiveBringsTheFlowerTheFragmentAndFourWaterBowls()
    {
        using var scene = M5Hall.In(5, M5Hall.Rituals.Concat(M5Hall.BookRead).Concat(new[] { "WatchChat26", "GetM5SpellPaper1" }));
        M5Hall.Arrive(scene);
        scene.Play("""
            tap //Mission5/Courtyard/GetM5FlowerYellow
            tap //Mission5/Beam/GetJigsaw1Part11
            tap //Mission5/WashTable/Btn_Open
            wait 0.6
            tap //Pop5_Table/GetM5BowlWater1
            tap //Pop5_Table/GetM5BowlWater4
            wait 1.2
            expect item M5FlowerYellow
            expect item Jigsaw1Part11
            expect step-done 72
            expect step-done 75
            expect shown //Pop5_Table/GetM5BowlWater2
            expect opaque //Pop5_Table/BowlEmpty1
            """);
        // Each bowl has its own pick-up key but all go into the bag under one item name, so bowls
        // 1 and 4 make two equal entries. Bowl 2, not tapped, is still shown.
        Assert.Equal(2, scene.Data.m_BagData.Count(i => i == "M5BowlWater"));
    }

    /// <summary>
    /// A missing rect or image throws here, so a scene that lacks the part fails the test instead
    /// of reading as transparent.
    /// </summary>
    private static float Alpha(Tavessa.Engine.RectTransform? rect) => rect!.GameObject.GetComponent<Tavessa.Engine.UI.Image>()!.Alpha;
}
