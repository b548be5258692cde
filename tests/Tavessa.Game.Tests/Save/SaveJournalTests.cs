/*
 * Checks that the saves made between BeginFrame and EndFrame reach the disk as one unit, with a
 * journal file covering the commit. DyingStorage wraps the real folder and either throws at a
 * chosen change or refuses to change one file. After the interrupted or refused commit, a test
 * reopens the folder through plain storage, so that the recovery at start decides what is read.
 * The tests then check the loaded values and that the journal file is gone.
 */
using Tavessa.Engine;
using Tavessa.Engine.Platform;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Save;

/// <summary>One frame's writes to several files land together, whatever step of the commit a kill hits.</summary>
public sealed class SaveJournalTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    /// <summary>The old frame: a shovel in the bag, nothing dug. The new one digs: the shovel is used, the hole saved, gold paid.</summary>
    private static void OldFrame(GameDataManager data)
    {
        // These saves run outside a frame and, in the tests here, through plain storage, so they
        // use up none of DyingStorage's count.
        data.SaveGetBagData("M3Shovel");
        data.SaveOperationData("GetM3Shovel");
    }

    private static void NewFrame(GameDataManager data)
    {
        FileManager.BeginFrame();
        data.SaveUseBagData("M3Shovel");
        data.SaveOperationData("DigM3Hole");
        data.SaveGetBagData("M3Box");
        data.GoldCount = 4;
        data.SavePurchaseInfo("Guide3");
        // Until this call the saves are only staged; the commit, and so the kill points, lie in
        // here.
        FileManager.EndFrame();
    }

    /// <summary>
    /// Old must stay before New, because the kill test sorts by these values.
    /// </summary>
    private enum Seen { Old, New }

    /// <summary>
    /// Sorts a reloaded save into one of two complete states and fails on a mixture, such as the
    /// box in the bag with the hole not dug. Gold is 5 in the old state because OldFrame leaves a
    /// new save's count alone.
    /// </summary>
    private static Seen Classify(GameDataManager data)
    {
        var old = data.m_BagData.SequenceEqual(new[] { "M3Shovel" }) && !data.GetOpreationData("DigM3Hole") &&
                  data.GoldCount == 5 && !data.GetPurchaseInfo("Guide3");
        var @new = data.m_BagData.SequenceEqual(new[] { "M3Box" }) && data.GetOpreationData("DigM3Hole") &&
                   data.GoldCount == 4 && data.GetPurchaseInfo("Guide3");
        Assert.True(old || @new, $"a torn frame: bag [{string.Join(", ", data.m_BagData)}], dug {data.GetOpreationData("DigM3Hole")}, " +
                                 $"gold {data.GoldCount}, guide {data.GetPurchaseInfo("Guide3")}");
        // GetM3Shovel was saved before the frame, so it must survive in both states even though
        // the new frame saves mission data again.
        Assert.True(data.GetOpreationData("GetM3Shovel"));
        return old ? Seen.Old : Seen.New;
    }

    [Fact]
    public void A_kill_at_any_step_of_the_commit_leaves_the_frame_before_or_the_frame_after()
    {
        var seen = new List<Seen>();
        // Moves the kill one change later on each pass until a frame completes. If a commit makes
        // n changes, passes 0 to n-1 die and pass n ends the loop, giving n+1 results.
        for (var killAt = 0; ; killAt++)
        {
            using var folder = new TempFolder();
            OldFrame(SaveStore.Open(folder.Path));
            var storage = new DyingStorage(folder.Path, killAt);
            // The open stands outside the try, so it must not change the storage: at killAt 0 a
            // single write here would throw and fail the test.
            var data = SaveStore.Open(storage);
            try { NewFrame(data); }
            catch (KilledException) { }

            seen.Add(Classify(SaveStore.Open(folder.Path)));
            Assert.False(File.Exists(folder.File(SaveJournal.FileName)), "the start left the journal behind");
            if (!storage.Died) break;
        }
        // Killed before the journal is whole: the old frame; after: the new one, applied by the start.
        Assert.Equal(Seen.Old, seen[0]);
        Assert.Equal(Seen.New, seen[^1]);
        // Equal to its own sorted copy means one switch at most: Old, Old, New passes, while Old,
        // New, Old fails.
        Assert.Equal(seen.OrderBy(s => s), seen);
        Assert.True(seen.Count >= 6, $"only {seen.Count} kill points");
    }

    [Fact]
    public void Every_truncation_of_a_journal_is_dropped_at_start_and_the_whole_one_applied()
    {
        OldFrame(SaveStore.Open(_folder.Path));
        var journal = SaveJournal.Encode(new (string, byte[]?)[]
        {
            (AppConst.BagFile, "\uFEFF{\"target\":[\"M3Box\"]}"u8.ToArray()),
            (AppConst.PurchaseFile, null),
        });
        // Cutting the encoded bytes directly reaches lengths that the kill test cannot, since
        // DyingStorage dies between whole changes. Length 0 covers an empty journal file.
        for (var length = 0; length < journal.Length; length++)
        {
            File.WriteAllBytes(_folder.File(SaveJournal.FileName), journal[..length]);
            var data = SaveStore.Open(_folder.Path);
            Assert.Equal(new[] { "M3Shovel" }, data.m_BagData);
            Assert.False(File.Exists(_folder.File(SaveJournal.FileName)));
        }
        // The whole journal comes last because applying it changes the bag that the loop above
        // expects to find untouched.
        File.WriteAllBytes(_folder.File(SaveJournal.FileName), journal);
        Assert.Equal(new[] { "M3Box" }, SaveStore.Open(_folder.Path).m_BagData);
        Assert.True(_log.Has(LogLevel.Warning, "Dropped the unfinished save journal"));
    }

    [Fact]
    public void A_frame_reads_what_it_staged_and_a_file_that_failed_lands_with_the_next_frame()
    {
        // With int.MaxValue the kill is out of reach, so only the refusal of the mission file acts
        // here.
        var storage = new DyingStorage(_folder.Path, int.MaxValue) { Refused = AppConst.MissionFile };
        var data = SaveStore.Open(storage);
        FileManager.BeginFrame();
        data.SaveGetBagData("M3Box");
        // A read inside the frame must return the staged text although the file does not exist on
        // disk yet.
        Assert.Equal("{\"target\":[\"M3Box\"]}", FileManager.ReadFile(AppConst.BagFile));
        Assert.False(File.Exists(_folder.File(AppConst.BagFile)));
        data.SaveOperationData("DigM3Hole");
        FileManager.EndFrame();

        Assert.True(File.Exists(_folder.File(AppConst.BagFile)));
        Assert.True(File.Exists(_folder.File(SaveJournal.FileName)), "the journal goes only when the whole frame landed");
        storage.Refused = null;
        FileManager.BeginFrame();
        // This frame saves only gold, yet DigM3Hole from the failed frame must reach the disk with
        // it.
        data.GoldCount = 4;
        FileManager.EndFrame();

        var reloaded = SaveStore.Open(_folder.Path);
        Assert.True(reloaded.GetOpreationData("DigM3Hole"));
        Assert.Equal(4, reloaded.GoldCount);
        Assert.False(File.Exists(_folder.File(SaveJournal.FileName)));
    }

    [Fact]
    public void A_journal_left_by_a_frame_that_did_not_land_never_brings_back_older_contents()
    {
        var storage = new DyingStorage(_folder.Path, int.MaxValue) { Refused = AppConst.MissionFile };
        var data = SaveStore.Open(storage);
        FileManager.BeginFrame();
        data.SaveGetBagData("M3Box");
        data.SaveOperationData("DigM3Hole");
        FileManager.EndFrame();
        storage.Refused = null;
        // Frames of one file each, after the one that left its journal.
        FileManager.BeginFrame();
        data.SaveOperationData("OpenM3Box");
        FileManager.EndFrame();
        FileManager.BeginFrame();
        // The first frame's journal holds the bag with M3Box in it. If a start still applied that
        // journal, the box used up here would return and the empty bag check would fail.
        data.SaveUseBagData("M3Box");
        FileManager.EndFrame();

        var reloaded = SaveStore.Open(_folder.Path);
        Assert.True(reloaded.GetOpreationData("OpenM3Box"));
        Assert.Empty(reloaded.m_BagData);
        Assert.False(File.Exists(_folder.File(SaveJournal.FileName)));
    }

    /// <summary>
    /// A type of its own, so that the catch in the kill test lets other exceptions through.
    /// </summary>
    private sealed class KilledException : Exception
    {
    }

    /// <summary>A data folder whose process dies at its n-th change (0 = the first), or that refuses one file.</summary>
    private sealed class DyingStorage : IStorage
    {
        private readonly DirectoryStorage _inner;
        private int _left;

        public DyingStorage(string root, int killAt)
        {
            _inner = new DirectoryStorage(root);
            _left = killAt;
        }

        public bool Died { get; private set; }
        public string? Refused { get; set; }
        public string RootPath => _inner.RootPath;
        public bool Exists(string name) => _inner.Exists(name);
        public string? ReadText(string name) => _inner.ReadText(name);
        public byte[]? ReadBytes(string name) => _inner.ReadBytes(name);
        public bool Delete(string name) => Step(name) && _inner.Delete(name);
        public bool WriteText(string name, string text, bool byteOrderMark = false) => Step(name) && _inner.WriteText(name, text, byteOrderMark);
        public bool WriteBytes(string name, byte[] bytes) => Step(name) && _inner.WriteBytes(name, bytes);

        /// <summary>
        /// Runs before a write or delete; reads do not count. With killAt 2 the first two calls see
        /// 2 and 1 and go on, and the third sees 0 and throws before the inner storage is touched.
        /// A refused name uses up a step too, but returns false, so the &amp;&amp; in the caller
        /// skips the real change and reports failure.
        /// </summary>
        private bool Step(string name)
        {
            if (_left-- == 0)
            {
                Died = true;
                throw new KilledException();
            }
            if (name != Refused) return true;
            Log.Error($"Cannot write {name}: no space left on device");
            return false;
        }
    }
}
