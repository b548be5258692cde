/*
 * Tests how player data survives between runs: settings, mission progress, bag items and
 * purchases, each stored as JSON in its own file. A test opens a store on a temporary folder,
 * changes it through the GameDataManager members, then compares the file text or opens the folder
 * again to play the part of the next run. Loading and repair happen inside Open, so damage tests
 * write their files first. The log recorder must already exist by then, because load errors are
 * checked through it.
 */
using Tavessa.Engine;
using Tavessa.Engine.Platform;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Save;

/// <summary>
/// xUnit creates a new instance for each test and each theory row, so no row sees the folder or log
/// of another.
/// </summary>
public sealed class GameDataStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogRecorder _log = new();

    /// <summary>
    /// Static game state outlives the test instance, so it is reset here before the next test opens
    /// a store. The folder goes last, once nothing static should still be using it.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    [Fact]
    public void First_run_has_the_defaults_and_writes_nothing()
    {
        // Opening must treat absent files as a first run, not as damage, and must not create them.
        // The second argument of GetMissionData is the fallback for a missing key, hence the 2
        // below.
        var data = SaveStore.Open(_folder.Path);

        Assert.True(data.IsOpenSound);
        Assert.Equal(-1, data.Language);
        Assert.Equal(5, data.GoldCount);
        Assert.Equal(1, data.ChapterIndex);
        Assert.Equal(1, data.StepNow);
        Assert.Empty(data.m_BagData);
        Assert.False(data.GetPurchaseInfo("Guide1"));
        Assert.Equal(2, data.GetMissionData(AppConst.LastSceneTag, 2));
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Each_file_is_written_in_its_exact_shape_with_a_byte_order_mark()
    {
        var data = SaveStore.Open(_folder.Path);
        // Gold, chapter and step are assigned values a fresh store already reads as 5, 1 and 1.
        // The files must still appear, so a setter may not skip the write because the value looks
        // unchanged.
        data.GoldCount = 5;
        data.ChapterIndex = 1;
        data.StepNow = 1;
        data.SaveGetBagData("M1XuanPaper");
        data.SaveGetBagData("M3Broom");
        data.SavePurchaseInfo("Guide1");

        // The comparison is on the whole text, so renaming, reordering or adding a settings field
        // breaks it, as would any extra whitespace.
        Assert.Equal("{\"Apprise\":false,\"Sound\":true,\"Language\":-1,\"GoldCount\":5,\"InstallTime\":0,\"LastAdTime\":0,\"WatchAdCount\":0,\"UserID\":\"\",\"CloseChange\":false,\"TTAdLockCount\":0,\"TTAdLockCountResetTime\":0,\"TextSpeed\":1}",
            SaveStore.Text(_folder.Path, "Settings"));
        // Progress is kept as two parallel arrays, where the value at an index belongs to the key
        // at the same index. Assigning StepNow = 1 is stored as the key Step1 with value 1.
        Assert.Equal("{\"keys\":[\"ChapterIndex\",\"Step1\"],\"values\":[1,1]}", SaveStore.Text(_folder.Path, "Missions"));
        Assert.Equal("{\"target\":[\"M1XuanPaper\",\"M3Broom\"]}", SaveStore.Text(_folder.Path, "Bags"));
        Assert.Equal("{\"keys\":[\"Guide1\"],\"values\":[true]}", SaveStore.Text(_folder.Path, "Purchases"));
    }

    [Fact]
    public void Everything_written_is_read_back_by_the_next_run()
    {
        var data = SaveStore.Open(_folder.Path);
        data.GoldCount = 12;
        data.Language = 6;
        data.IsOpenSound = false;
        data.InstallTime = 1_767_225_600;
        data.SaveMissionData(AppConst.LastSceneTag, 7);
        // Assigning StepNow marks that one step as done, while reading it gives the first step not
        // done. Marking 1 and 2 therefore reads back as 3.
        data.StepNow = 1;
        data.StepNow = 2;
        data.SaveGetBagData("M2YanTai");
        data.SavePurchaseInfo("UnlockEnd1");

        var again = SaveStore.Open(_folder.Path);

        Assert.Equal((12, 6, false, 1_767_225_600L), (again.GoldCount, again.Language, again.IsOpenSound, again.InstallTime));
        Assert.Equal(7, again.GetMissionData(AppConst.LastSceneTag, 2));
        Assert.Equal(3, again.StepNow);
        Assert.Equal(new[] { "M2YanTai" }, again.m_BagData);
        Assert.True(again.GetPurchaseInfo("UnlockEnd1"));
    }

    [Fact]
    public void Unfinished_writes_left_by_a_kill_are_removed_when_old()
    {
        File.WriteAllText(_folder.File(".Missions.4242.1.tmp"), "{\"keys\":[");
        // Only this file is backdated, by one hour. The other two keep their fresh write time and
        // must survive the opening.
        File.SetLastWriteTimeUtc(_folder.File(".Missions.4242.1.tmp"), DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(_folder.File(".Settings.4343.1.tmp"), "{");
        File.WriteAllText(_folder.File(".notes.1.1.tmp"), "kept");

        SaveStore.Open(_folder.Path);

        Assert.False(File.Exists(_folder.File(".Missions.4242.1.tmp")));
        Assert.True(File.Exists(_folder.File(".Settings.4343.1.tmp")));
        Assert.True(File.Exists(_folder.File(".notes.1.1.tmp")));
    }

    [Fact]
    public void A_settings_file_with_only_gold_keeps_every_other_default()
    {
        // A missing field takes its own default rather than the zero value of its type: sound
        // stays on and Language stays -1.
        File.WriteAllText(_folder.File("Settings"), "{\"GoldCount\":9}");

        var data = SaveStore.Open(_folder.Path);

        Assert.Equal(9, data.GoldCount);
        Assert.True(data.IsOpenSound);
        Assert.Equal(-1, data.Language);
        Assert.Equal("", data.UserID);
        Assert.Equal(0, data.InstallTime);
    }

    [Theory]
    [InlineData("Settings", "{\"GoldCount\":", "设置存档损坏")]
    [InlineData("Settings", "{\"GoldCount\":\"many\"}", "设置存档损坏")]
    [InlineData("Missions", "{\"keys\":[\"A\"],\"values\":[true]}", "关卡存档损坏！")]
    [InlineData("Missions", "\0\0\0\0", "关卡存档损坏！")]
    [InlineData("Bags", "[\"M1XuanPaper\"", "道具存档信息损坏！")]
    [InlineData("Purchases", "{\"keys\":\"Guide1\"}", "购买存档损坏！")]
    public void A_file_with_nothing_readable_logs_its_line_and_loads_defaults(string file, string content, string line)
    {
        // The rows cover text cut before its first value, values of the wrong type and content
        // that is not JSON. None holds a usable entry, so the defaults must apply in full.
        File.WriteAllText(_folder.File(file), content);

        var data = SaveStore.Open(_folder.Path);

        Assert.True(_log.Has(LogLevel.Error, line), $"no error line starting {line}");
        Assert.Equal(5, data.GoldCount);
        Assert.Equal(1, data.ChapterIndex);
        Assert.Empty(data.m_BagData);
        Assert.Empty(data.m_PurchaseDic);
        // The other save files do not exist here, and a missing file must not be listed as
        // damaged.
        Assert.Equal(new[] { file }, data.m_DamagedFiles);
    }

    /// <summary>
    /// Each row gives a file, its damaged text and a check of what must survive. Entries are judged
    /// one by one: gold -3, chapter 99 and scene 40 are dropped while their neighbours stay. A
    /// number at the very end of cut text is dropped too, since digits may be missing: in
    /// "values":[1,2 the 1 is closed by a comma and counts, but the 2 does not.
    /// </summary>
    public static TheoryData<string, string, Action<GameDataManager>> PartlyDamaged => new()
    {
        { "Settings", "{\"Sound\":false,\"GoldCount\":-3,\"Language\":4}", d => { Assert.False(d.IsOpenSound); Assert.Equal(4, d.Language); Assert.Equal(5, d.GoldCount); } },
        { "Settings", "{\"Sound\":false,\"Language\":4,\"GoldCount\":1", d => { Assert.False(d.IsOpenSound); Assert.Equal(4, d.Language); Assert.Equal(5, d.GoldCount); } },
        { "Missions", "{\"keys\":[\"A\",\"ChapterIndex\",\"LastScene\",\"B\"],\"values\":[1,99,40,2]}", d =>
            { Assert.True(d.GetOpreationData("A")); Assert.Equal(2, d.GetMissionData("B", 0)); Assert.Equal(1, d.ChapterIndex); Assert.Equal(-1, d.GetMissionData("LastScene", -1)); } },
        { "Missions", "{\"keys\":[\"A\",\"B\",\"C\"],\"values\":[1,2", d =>
            { Assert.True(d.GetOpreationData("A")); Assert.Equal(-1, d.GetMissionData("B", -1)); } },
        { "Bags", "{\"target\":[\"M1Brush\",7,\"M3Broom\"]}", d => Assert.Equal(new[] { "M1Brush", "M3Broom" }, d.m_BagData) },
        { "Bags", "{\"target\":[\"M1Brush\",\"M3Br", d => Assert.Equal(new[] { "M1Brush" }, d.m_BagData) },
        { "Purchases", "{\"keys\":[\"Guide1\",\"Guide2\"],\"values\":[true,\"yes\"]}", d => { Assert.True(d.GetPurchaseInfo("Guide1")); Assert.False(d.GetPurchaseInfo("Guide2")); } },
    };

    [Theory]
    [MemberData(nameof(PartlyDamaged))]
    public void A_damaged_file_is_kept_beside_and_rebuilt_from_what_could_be_read(string file, string content, Action<GameDataManager> expect)
    {
        File.WriteAllText(_folder.File(file), content);

        var data = SaveStore.Open(_folder.Path);

        expect(data);
        Assert.Equal(new[] { file }, data.m_DamagedFiles);
        Assert.Equal(content, File.ReadAllText(_folder.File(file + ".damaged")));
        Assert.Contains(_log.Errors, e => e.Contains($"kept as {file}.damaged"));
        // A separate recorder sees only the second opening. The same check must pass again without
        // errors, which shows that the first opening already rewrote the file from the rescued
        // values.
        using (var again = new LogRecorder())
        {
            var reloaded = SaveStore.Open(_folder.Path);
            expect(reloaded);
            Assert.Empty(reloaded.m_DamagedFiles);
            Assert.DoesNotContain(again.Errors, e => e.Contains(file));
        }

        // A second damage of the same file keeps the first copy as it was.
        File.WriteAllText(_folder.File(file), "{");
        SaveStore.Open(_folder.Path);
        Assert.Equal(content, File.ReadAllText(_folder.File(file + ".damaged")));
        Assert.Equal("{", File.ReadAllText(_folder.File(file + ".damaged-2")));
    }

    [Fact]
    public void A_damaged_progress_file_is_replaced_whole_by_the_next_change()
    {
        File.WriteAllText(_folder.File("Missions"), "{\"keys\":[\"Step1\"");
        var data = SaveStore.Open(_folder.Path);

        // Step1 had lost its value in the cut, so it was never loaded, and the next save must
        // write valid JSON without it.
        data.SaveOperationData("GetM1XuanPaper");

        Assert.Equal("{\"keys\":[\"GetM1XuanPaper\"],\"values\":[1]}", SaveStore.Text(_folder.Path, "Missions"));
    }

    [Fact]
    public void A_progress_file_with_more_keys_than_values_loads_the_pairs()
    {
        // WriteAllText adds no byte order mark by default, so the escape puts one in the file and
        // the loader has to accept it. C has no value at its index and reads as the fallback.
        File.WriteAllText(_folder.File("Missions"), "\uFEFF{\"keys\":[\"A\",\"B\",\"C\"],\"values\":[4,1]}");

        var data = SaveStore.Open(_folder.Path);

        Assert.Equal(4, data.GetMissionData("A", 0));
        Assert.True(data.GetOpreationData("B"));
        Assert.Equal(-1, data.GetMissionData("C", -1));
    }

    [Fact]
    public void Hand_edited_null_and_repeated_entries_do_not_lose_the_rest()
    {
        // The null key is dropped together with its value 1, so the later pairs stay aligned. For
        // the repeated A the last value wins, giving 3.
        File.WriteAllText(_folder.File("Missions"), "{\"keys\":[null,\"A\",\"A\",\"B\"],\"values\":[1,2,3,1]}");
        File.WriteAllText(_folder.File("Bags"), "{\"target\":[\"M1Brush\",null,\"M3Broom\"]}");

        var data = SaveStore.Open(_folder.Path);

        Assert.Equal(3, data.GetMissionData("A", 0));
        Assert.True(data.GetOpreationData("B"));
        Assert.Equal(new[] { "M1Brush", "M3Broom" }, data.m_BagData);
    }

    [Theory]
    [InlineData(new[] { 3 }, 1)]
    [InlineData(new[] { 3, 1, 2 }, 4)]
    [InlineData(new[] { 1, 2, 3, 5 }, 4)]
    [InlineData(new[] { -1 }, 1)]
    [InlineData(new[] { 0 }, 1)]
    public void StepNow_is_the_first_step_not_done(int[] marked, int expected)
    {
        var data = SaveStore.Open(_folder.Path);
        // Steps may be marked in any order and gaps count: 1, 2, 3, 5 gives 4, and 3 alone still
        // gives 1. Marking -1 or 0 leaves the result at 1.
        foreach (var step in marked) data.StepNow = step;

        Assert.Equal(expected, data.StepNow);
        Assert.Equal(expected, SaveStore.Open(_folder.Path).StepNow);
    }

    [Fact]
    public void StepNow_logs_every_value_and_ignores_negative_and_out_of_range_steps()
    {
        var data = SaveStore.Open(_folder.Path);

        data.StepNow = -1;
        // The highest step that can be marked is 113, so 114 is refused with an error. Neither
        // assignment may create the progress file.
        data.StepNow = 114;

        Assert.True(_log.Has(LogLevel.Debug, "StepNow------>:-1"));
        Assert.True(_log.Has(LogLevel.Error, "Story step 114"));
        Assert.False(File.Exists(_folder.File("Missions")));
    }

    [Fact]
    public void All_steps_done_reads_114()
    {
        var data = SaveStore.Open(_folder.Path);
        for (var i = 1; i <= 113; i++) data.StepNow = i;

        // With all 113 steps marked, the getter returns one past the last, a value that can be
        // read but not assigned.
        Assert.Equal(114, data.StepNow);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void An_operation_is_done_only_when_its_key_holds_1(int value, bool done)
    {
        var data = SaveStore.Open(_folder.Path);
        data.SaveOperationData("X");

        // Operations and mission values share one key space, so this overwrites the 1 that
        // SaveOperationData stored. A value of 2 reads as not done, just like 0.
        data.SaveMissionData("X", value);

        Assert.Equal(done, data.GetOpreationData("X"));
    }

    [Fact]
    public void Using_an_item_held_twice_removes_only_the_first()
    {
        var data = SaveStore.Open(_folder.Path);
        foreach (var item in new[] { "A", "B", "A" }) data.SaveGetBagData(item);

        data.SaveUseBagData("A");

        Assert.Equal(new[] { "B", "A" }, data.m_BagData);
        Assert.Equal("{\"target\":[\"B\",\"A\"]}", SaveStore.Text(_folder.Path, "Bags"));
    }

    [Fact]
    public void The_second_bag_file_is_kept_apart_from_the_first()
    {
        var data = SaveStore.Open(_folder.Path);
        data.SaveGetBagData("M1Brush");
        data.m_BagFileName = AppConst.BagFile2;
        // Changing the file name alone does not swap the items in memory; InitBagData loads the
        // bag that the name now points to.
        data.InitBagData();
        Assert.Empty(data.m_BagData);

        data.SaveGetBagData("M13Herb");
        // ClearBag acts on the bag currently selected, so the first bag's file must keep its item.
        data.ClearBag();

        Assert.False(File.Exists(_folder.File("Bags2")));
        Assert.Equal("{\"target\":[\"M1Brush\"]}", SaveStore.Text(_folder.Path, "Bags"));
    }

    [Fact]
    public void Deleting_progress_inside_the_memory_starts_the_new_game_on_the_main_bag()
    {
        var data = SaveStore.Open(_folder.Path);
        data.m_BagFileName = AppConst.BagFile2;
        data.InitBagData();
        data.SaveGetBagData("M13Gauze");

        data.ClearBag();
        // ResetGame also points the bag file name back to the main bag. Without that, the pen
        // saved next would land in the second bag's file.
        data.ResetGame();
        data.SaveGetBagData("M1Pen");

        Assert.Equal(AppConst.BagFile, data.m_BagFileName);
        Assert.False(File.Exists(_folder.File("Bags2")));
        Assert.Equal("{\"target\":[\"M1Pen\"]}", SaveStore.Text(_folder.Path, "Bags"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_next_write_stores_the_whole_state()
    {
        var storage = new FlakyStorage(_folder.Path);
        var data = SaveStore.Open(storage);
        // Failure is switched on only after opening, so loading is unaffected and just the later
        // writes are refused.
        storage.Failing = true;

        data.SaveOperationData("GetM1XuanPaper");
        data.GoldCount = 8;

        Assert.True(data.GetOpreationData("GetM1XuanPaper"));
        Assert.Equal(8, data.GoldCount);
        Assert.True(_log.Has(LogLevel.Error, "Cannot write"));
        Assert.False(File.Exists(_folder.File("Missions")));

        storage.Failing = false;
        // A save writes the full set of keys rather than the latest change, so this one also
        // stores the operation whose own write failed.
        data.SaveOperationData("OpenM6Table");

        Assert.Equal("{\"keys\":[\"GetM1XuanPaper\",\"OpenM6Table\"],\"values\":[1,1]}", SaveStore.Text(_folder.Path, "Missions"));
    }

    [Fact]
    public void Reset_deletes_the_saves_and_keeps_language_and_sound()
    {
        var data = SaveStore.Open(_folder.Path);
        data.Language = 4;
        data.IsOpenSound = false;
        data.GoldCount = 30;
        data.StepNow = 1;
        data.ChapterIndex = 3;
        data.SaveGetBagData("M3Broom");
        data.SavePurchaseInfo("Guide1");

        data.ResetGame();
        var again = SaveStore.Open(_folder.Path);

        // The live object and a fresh load are both checked, because a reset could clear memory
        // but leave a file behind, or the reverse.
        foreach (var d in new[] { data, again })
        {
            Assert.Equal((4, false, 5, 1, 1), (d.Language, d.IsOpenSound, d.GoldCount, d.ChapterIndex, d.StepNow));
            Assert.Empty(d.m_BagData);
            Assert.False(d.GetPurchaseInfo("Guide1"));
        }
    }

    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 1, 10)]
    [InlineData(9, 0, 9)]
    public void The_advert_lock_is_lifted_once_its_reset_time_has_come(int count, int resetOffset, int expected)
    {
        var data = SaveStore.Open(_folder.Path);
        // The clock is installed before the timestamp is read, so the reset time and update() are
        // measured against the same clock.
        SaveStore.InstallSdkClock(data.World, new ManualClock(), _folder.Path);
        data.TTAdLockCount = count;
        data.TTAdLockCountResetTime = L_SDK.Tools.GetNowTimeStamp() + resetOffset;

        // The lock is lifted here, not in the setters. A count of 10 drops to 0 when the reset
        // time equals now and stays one unit before it; a count of 9 is left alone even though the
        // time has come.
        data.update();

        Assert.Equal(expected, data.TTAdLockCount);
    }

    /// <summary>Storage whose writes can be made to fail, as a full disk would.</summary>
    private sealed class FlakyStorage : IStorage
    {
        private readonly DirectoryStorage _inner;

        public FlakyStorage(string root) => _inner = new DirectoryStorage(root);

        /// <summary>
        /// Affects the two write methods only; reads, deletes and existence checks go to the real
        /// folder throughout.
        /// </summary>
        public bool Failing { get; set; }
        public string RootPath => _inner.RootPath;
        public bool Exists(string name) => _inner.Exists(name);
        public string? ReadText(string name) => _inner.ReadText(name);
        public byte[]? ReadBytes(string name) => _inner.ReadBytes(name);
        public bool Delete(string name) => _inner.Delete(name);

        /// <summary>
        /// While failing, the inner storage is not called at all, so no partial or temporary file
        /// is left behind.
        /// </summary>
        public bool WriteText(string name, string text, bool byteOrderMark = false) =>
            Failing ? Fail(name) : _inner.WriteText(name, text, byteOrderMark);

        public bool WriteBytes(string name, byte[] bytes) => Failing ? Fail(name) : _inner.WriteBytes(name, bytes);

        /// <summary>
        /// Reports failure by a log line and a false result instead of an exception. The failed
        /// write test looks for the start of this message.
        /// </summary>
        private static bool Fail(string name)
        {
            Log.Error($"Cannot write {name}: no space left on device");
            return false;
        }
    }
}
