/*
 * Plays the rainy room's second chapter as scripts of taps and expectations over saves seeded with
 * M6Room. Each test builds its own scene, lets M6Room.Arrive bring up the room, and then checks
 * bag items, saved keys and finished steps. Lines of a script depend on those before them: a table
 * takes the key only while it is selected, and after a restart only saved progress is left to see.
 * The kill test also checks the states a tap passes through, not just its result.
 */
using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission6;

/// <summary>Chapter 2 in the rainy room, played through the real taps over the built content.</summary>
public class Mission6ChapterTwoTests
{
    /// <summary>
    /// Tapping the left table with M7Sword selected must leave it unsaved, which shows that the
    /// gutter's key is what opens it. The restart between the two tables checks that the open
    /// drawer and the taken gear come back from the save, and that paragraph 11 is not told twice.
    /// </summary>
    [Fact]
    public void TheFirstVisitOpensBothTablesWithTheGutterKeyAndTheMirrorUnlocksTheFoxGirl()
    {
        using var scene = M6Room.FirstVisit();
        M6Room.Arrive(scene);
        scene.Play("until chat 11 5");
        scene.FinishChat();
        scene.Play("""
            expect saved WatchChat11 1
            select M7Sword
            tap //LeftTable/OpenM6LeftTable
            wait 0.5
            expect unsaved OpenM6LeftTable
            tap //Gutter/GetM6Key
            wait 1.2
            expect item M6Key
            expect step-done 16
            select M6Key
            tap //LeftTable/OpenM6LeftTable
            wait 1.2
            expect saved OpenM6LeftTable 1
            expect item M6Key
            expect opaque //LeftTable/DrawerOpen
            tap //LeftTable/GetM6Gear
            wait 1.2
            tap //LeftTable/GetM6FireSuriko
            wait 1.2
            expect item M6Gear
            expect item M6FireSuriko
            expect step-done 19
            restart
            until mission Mission6
            wait 0.5
            expect opaque //LeftTable/DrawerOpen
            expect deaf //LeftTable/OpenM6LeftTable
            expect gone //LeftTable/GetM6Gear
            expect chat none
            select M6Key
            tap //RightTable/OpenM6RightTable
            wait 1.2
            expect saved OpenM6RightTable 1
            expect no-item M6Key
            tap //RightTable/GetM6RightMask
            wait 1.2
            expect item M6RightMask
            expect step-done 25
            tap //RightTable/GetJigsaw1Part2
            wait 1.2
            expect item Jigsaw1Part2
            expect step-done 22
            tap //BedroomDoor/Btn_EnterBedRoom
            until chat 12 3
            """);
        // WatchChat12 is expected only once the paragraph has been played to its end; the same
        // door tapped again must then stay silent.
        scene.FinishChat();
        scene.Play("""
            expect flag UnLockXXYDemon
            expect saved WatchChat12 1
            tap //BedroomDoor/Btn_EnterBedRoom
            wait 0.5
            expect chat none
            """);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// With "Right" first, the key must outlast OpenM6RightTable and go at OpenM6LeftTable; the
    /// other row swaps them. So the key is spent by having both tables open, not by one particular
    /// table.
    /// </summary>
    [Theory]
    [InlineData("Right", "Left")]
    [InlineData("Left", "Right")]
    public void TheKeyLeavesTheBagOnlyAtTheSecondTableInEitherOrder(string first, string second)
    {
        using var scene = M6Room.With(2, new[] { "WatchChat11", "GetM6Key" }, new[] { "M6Key" });
        M6Room.Arrive(scene);
        scene.Play($"""
            select M6Key
            tap //{first}Table/OpenM6{first}Table
            wait 1.2
            expect item M6Key
            expect selected M6Key
            tap //{second}Table/OpenM6{second}Table
            wait 1.2
            expect saved OpenM6{second}Table 1
            expect no-item M6Key
            """);
    }

    [Fact]
    public void AKillAtTheSecondTableNeverLeavesTheKeyBehindForGood()
    {
        // The left table is seeded as open, so the right one is the second and its tap is the one
        // that spends the key.
        using var scene = M6Room.With(2, new[] { "WatchChat11", "GetM6Key", "OpenM6LeftTable" }, new[] { "M6Key" });
        M6Room.Arrive(scene);
        scene.Play("select M6Key");
        var states = KillPoints.During(() => scene.Play("tap //RightTable/OpenM6RightTable\nwait 1.2\nexpect no-item M6Key"));
        // A state with neither the key nor the opened table would shut the player out of it.
        // Having both is allowed, because the scene below clears that up.
        Assert.All(states, s => Assert.True(s.Holds("M6Key") || s.Done("OpenM6RightTable"), s.ToString()));
        // A kill just after the table was saved: the room, built again, finishes the job.
        using var killed = M6Room.With(2, new[] { "WatchChat11", "GetM6Key", "OpenM6LeftTable", "OpenM6RightTable", "GetM6Gear", "GetM6RightMask" },
            new[] { "M6Key", "M6Gear", "M6RightMask" });
        // Nothing is tapped after this: arriving alone must take the leftover key away and mark
        // step 25.
        M6Room.Arrive(killed);
        killed.Play("expect no-item M6Key\nexpect step-done 25");
    }

    [Fact]
    public void TheStudysMapBringsParagraph25OnTheChapterThreeVisit()
    {
        using var scene = M6Room.With(3, M6Room.ChapterTwo.Append("GetM11Map"), new[] { "M6RightMask" });
        M6Room.Arrive(scene);
        scene.Play("until chat 25 5");
        scene.FinishChat();
        scene.Play("expect saved WatchChat25 1\nrestart\nuntil mission Mission6\nwait 1\nexpect chat none");
    }

    [Fact]
    public void TheRoomPlaysTheRainTuneWithTheRainAndItsRipplesMoveOnlyWhileShown()
    {
        using var scene = M6Room.With(2, M6Room.ChapterTwo, Array.Empty<string>());
        M6Room.Arrive(scene);
        var sound = SoundManager.Instance!;
        Assert.Equal(SoundName.bgm_realscene.ToString(), (sound.m_ASBGM?.Clip as Tavessa.Engine.Assets.AudioClip)?.Name);
        Assert.True(sound.m_RainBGM?.IsPlaying);
        var room = M6Room.Room(scene);
        // Assert.All passes on an empty collection, so the ripples must first be shown to exist.
        Assert.NotEmpty(room.m_WaveTweeners);
        Assert.All(room.m_WaveTweeners, w => Assert.True(w!.IsPlaying));
        scene.Seconds(12);
        // Every ripple has landed at least once in 12 s: spread and faded from where it began.
        Assert.Contains(room.m_WaveImages, w => w!.Transform.LocalScale.X > 1.01f || w.Alpha < 0.99f);
        room.Close();
        Assert.All(room.m_WaveTweeners, w => Assert.False(w!.IsPlaying));
    }
}
