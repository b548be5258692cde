/*
 * Builds a game in progress in a temporary source folder, damages one of its save files at a time
 * and checks what a fresh load makes of it. The constructor writes the source folder and the tests
 * only read it, so the damage goes into a separate folder. Damaged supplies the broken byte
 * arrays; the first test compares the reloaded data with values taken from the intact folder, and
 * the second boots the game on a file cut in half. Dispose resets the game's statics before it
 * deletes the source folder.
 */
using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Game.Tests.Missions;
using Tavessa.Game.Tests.Support;
using tavessa;
using Xunit.Abstractions;

namespace Tavessa.Game.Tests.Save;

/// <summary>
/// Every truncation and a fixed-seed set of random mutations of each save file of a game in progress. Each
/// damaged file must load without an exception, keep a copy of itself, be rebuilt from values the file
/// really held (nothing invented, nothing of another key), and read clean on the next start. A sample is
/// booted in the whole game, which must reach its start screen and tell the player.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    /// <summary>
    /// One Random made from this seed runs through the four files in turn, so a change to a file's
    /// contents, the file order or the mutation count also changes the mutations of the files after
    /// it.
    /// </summary>
    private const int Seed = 20270105;
    private const int MutationsPerFile = 300;
    private readonly TempFolder _source = new();
    private readonly ITestOutputHelper _output;

    public SaveFuzzTests(ITestOutputHelper output)
    {
        _output = output;
        WriteGameInProgress(_source.Path);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _source.Dispose();
    }

    /// <summary>A chapter-1 game: progress, a bag with a repeated item, flags and changed settings.</summary>
    private static void WriteGameInProgress(string folder)
    {
        var data = SaveStore.Open(folder);
        foreach (var key in new[] { "WatchCh1", "WatchChat2", "GetM1Pen", "GetM1Vase", "SetM1Vase", "DrawM1Paint", "GetM1YanTai", "CleanM1YanTai", "GetM3Broom" })
            data.SaveOperationData(key);
        for (var step = 1; step <= 9; step++) data.StepNow = step;
        data.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission3);
        data.SaveMissionData("ScriptChapter", 1);
        data.ChapterIndex = 1;
        foreach (var item in new[] { "M1Pen", "M2YanTai", "M3Broom", "M2Key", "M3Broom" }) data.SaveGetBagData(item);
        foreach (var flag in new[] { "Guide1", "Guide2", "Guide3", "UnLockTip2" }) data.SavePurchaseInfo(flag);
        data.Language = 2;
        // Gold differs from the 5 that a new save starts with, so a fall back to defaults shows up
        // in a comparison.
        data.GoldCount = 4;
        data.InstallTime = 1767225600;
    }

    private static IEnumerable<byte[]> Damaged(byte[] whole, Random random)
    {
        // The lengths run from 0, an empty file, to one byte short of the whole; the intact file
        // is not among the cuts.
        for (var length = 0; length < whole.Length; length++) yield return whole[..length];
        for (var i = 0; i < MutationsPerFile; i++)
        {
            var bytes = whole.ToList();
            // The upper bound is exclusive, so a mutation has one to three edits, and it stops
            // early if removals have emptied the list.
            for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
            {
                var at = random.Next(bytes.Count);
                switch (random.Next(4))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveAt(at); break;
                    // Next(12) must match the number of characters in the literal, which are
                    // mostly JSON punctuation. The insert goes before an existing byte, so it does
                    // not append at the end.
                    case 2: bytes.Insert(at, (byte)"{}[],:\"0-ae\\"[random.Next(12)]); break;
                    // Flipping one bit is sure to change the byte, while the random byte of case 0
                    // can equal the one it replaces.
                    default: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                }
            }
            yield return bytes.ToArray();
        }
    }

    [Fact]
    public void Every_damaged_file_loads_keeps_a_copy_and_is_rebuilt_from_what_it_held()
    {
        var random = new Random(Seed);
        var original = SaveStore.Open(_source.Path);
        // Expected values for all the cases. The settings are held as JSON text so that two
        // separate objects compare by content.
        var (missions, bag, flags, settings) = (new Dictionary<string, int>(original.m_MissionDic), original.m_BagData.ToList(),
            new Dictionary<string, bool>(original.m_PurchaseDic), JsonRecord.ToJson(original.m_SettingData));
        var cases = 0;
        var damaged = 0;
        foreach (var file in new[] { AppConst.SettingFile, AppConst.MissionFile, AppConst.BagFile, AppConst.PurchaseFile })
        {
            var whole = File.ReadAllBytes(Path.Combine(_source.Path, file));
            foreach (var bytes in Damaged(whole, random))
            {
                cases++;
                using var folder = new TempFolder();
                // The load rewrites a damaged file, so a case starts from a fresh copy of the
                // whole source folder with just one file replaced.
                foreach (var f in Directory.GetFiles(_source.Path)) File.Copy(f, Path.Combine(folder.Path, Path.GetFileName(f)));
                File.WriteAllBytes(folder.File(file), bytes);
                // The Base64 text in a failure message is enough to rebuild the failing input.
                var what = $"{file} as {Convert.ToBase64String(bytes)}";

                GameDataManager data;
                try { data = SaveStore.Open(folder.Path); }
                catch (Exception e) { throw new Xunit.Sdk.XunitException($"{what}: {e}"); }

                // A mutation can leave valid JSON, for example a 4 turned into a 5, so a single
                // case need not be reported as damaged. The total is checked after the loops.
                if (data.m_DamagedFiles.Count > 0)
                {
                    damaged++;
                    Assert.True(data.m_DamagedFiles.SequenceEqual(new[] { file }), what);
                    Assert.Equal(bytes, File.ReadAllBytes(folder.File(file + FileManager.DamagedSuffix)));
                    // This second open on the same folder stands for the next start: it is clean
                    // only if the first open replaced the damaged file.
                    Assert.Empty(SaveStore.Open(folder.Path).m_DamagedFiles);
                }
                // The other files load whole; a cut-off file keeps only values it really held.
                if (file != AppConst.MissionFile) Assert.Equal(missions, data.m_MissionDic);
                if (file != AppConst.BagFile) Assert.Equal(bag, data.m_BagData);
                if (file != AppConst.PurchaseFile) Assert.Equal(flags, data.m_PurchaseDic);
                if (file != AppConst.SettingFile) Assert.Equal(settings, JsonRecord.ToJson(data.m_SettingData));
                // Only a shorter prefix of the whole file goes on to the checks below. A mutation
                // can turn one valid value into another, so its contents cannot be held against
                // the saved ones.
                if (bytes.Length >= whole.Length || !whole.AsSpan().StartsWith(bytes)) continue;
                Assert.All(data.m_MissionDic, kv => Assert.True(missions.TryGetValue(kv.Key, out var v) && v == kv.Value, $"{what}: {kv.Key}={kv.Value}"));
                Assert.True(IsSubsequence(data.m_BagData, bag), $"{what}: bag [{string.Join(", ", data.m_BagData)}]");
                Assert.All(data.m_PurchaseDic, kv => Assert.True(flags.TryGetValue(kv.Key, out var v) && v == kv.Value, what));
                var kept = JsonNode.Parse(JsonRecord.ToJson(data.m_SettingData));
                var was = JsonNode.Parse(settings);
                var defaults = JsonNode.Parse(JsonRecord.ToJson(new SetttingData()));
                // A setting lost in the cut comes back with its default, so a member may equal
                // either the saved value or the default, and nothing else.
                Assert.All(kept.Members, m => Assert.True(m.Value.ToJson() == was[m.Key]!.ToJson() || m.Value.ToJson() == defaults[m.Key]!.ToJson(), $"{what}: {m.Key}"));
            }
        }
        _output.WriteLine($"save fuzz: {cases} damaged files, {damaged} found damaged and rebuilt, 0 exceptions");
        // Without this floor, a loader that reported no damage would skip the checks on the copy
        // and the rebuild and still pass.
        Assert.True(damaged > cases / 2, $"only {damaged} of {cases} counted as damaged");
    }

    /// <summary>
    /// Tells whether part can be made from whole by dropping items and keeping the order. With
    /// M3Broom at indexes 2 and 4 of the five saved items, a part of two M3Broom matches both; a
    /// third starts at index 5, finds the end and gives false.
    /// </summary>
    private static bool IsSubsequence(IReadOnlyList<string> part, IReadOnlyList<string> whole)
    {
        var at = 0;
        foreach (var item in part)
        {
            while (at < whole.Count && whole[at] != item) at++;
            // The comparison uses the old index, then the step moves past the match so that one
            // saved item cannot count twice.
            if (at++ >= whole.Count) return false;
        }
        return true;
    }

    /// <summary>
    /// The names are used both as paths in the save folder and as the expected entry in
    /// m_DamagedFiles, so they must equal the names on disk.
    /// </summary>
    [Theory]
    [InlineData("Settings")]
    [InlineData("Missions")]
    [InlineData("Bags")]
    [InlineData("Purchases")]
    public void A_damaged_file_boots_the_whole_game_to_its_start_screen_and_tells_the_player(string file)
    {
        var random = new Random(Seed + file.Length);
        using var scene = new MissionScene();
        var whole = File.ReadAllBytes(Path.Combine(_source.Path, file));
        foreach (var f in Directory.GetFiles(_source.Path)) File.Copy(f, Path.Combine(scene.DataPath, Path.GetFileName(f)), overwrite: true);
        var bytes = whole[..(whole.Length / 2)];
        // XOR with a non-zero value is sure to change the byte, so the file is both cut and
        // altered. The file must have at least two bytes for its half to hold one.
        bytes[random.Next(bytes.Length)] ^= 0x5A;
        File.WriteAllBytes(Path.Combine(scene.DataPath, file), bytes);

        // The files were replaced under an existing scene; the restart makes the game load them.
        scene.Host.Restart();
        scene.Play("until window Window_Start open 20");

        Assert.Equal(new[] { file }, scene.Data.m_DamagedFiles);
        Assert.Equal("Part of your saved progress could not be read. The game goes on from what could be read.", scene.Root.m_FloatingText!.Content);
        // Errors that name the damaged file are expected; one that does not name it fails the
        // test.
        Assert.DoesNotContain(scene.Errors, e => !e.Contains(file, StringComparison.Ordinal));
        scene.Play("tap //Btn_Start\nuntil mission-shown 20");
    }
}
