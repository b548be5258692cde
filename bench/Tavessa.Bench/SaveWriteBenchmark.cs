using System.Text;
using BenchmarkDotNet.Attributes;
using Tavessa.Engine.Platform;

namespace Tavessa.Bench;

/// <summary>
/// One save write as the game does it after every change (a temporary file flushed to the disk with one sync,
/// then renamed over the old one) against a plain overwrite of the same bytes: the price of never losing a save
/// to a kill. The files are the settings file of a new game and a progress file late in the game. A frame that
/// changes three files (a pick-up: bag, progress, settings) lands them through the journal: one more sync.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveWriteBenchmark
{
    private string _folder = null!;
    private DirectoryStorage _storage = null!;
    private string _text = null!;
    private byte[] _bytes = null!;
    private string _plainPath = null!;

    [Params("Settings", "Missions")]
    public string File { get; set; } = "Settings";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("tavessa-bench-save-").FullName;
        _storage = new DirectoryStorage(_folder);
        _text = File == "Settings"
            ? "{\"Apprise\":false,\"Sound\":true,\"Language\":2,\"GoldCount\":5,\"InstallTime\":1766400000,\"LastAdTime\":0,\"WatchAdCount\":0,\"UserID\":\"\",\"CloseChange\":false,\"TTAdLockCount\":0,\"TTAdLockCountResetTime\":0}"
            : ProgressFile(300);
        // The game writes UTF-8 with a byte-order mark; the plain write gets exactly those bytes.
        _bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(_text)).ToArray();
        _plainPath = Path.Combine(_folder, File + ".plain");
    }

    [Benchmark(Baseline = true)]
    public void PlainWrite() => System.IO.File.WriteAllBytes(_plainPath, _bytes);

    [Benchmark]
    public bool AtomicSaveWrite() => _storage.WriteText(File, _text, byteOrderMark: true);

    /// <summary>The replace as it was before: the temporary file opened write-through (O_SYNC) and synced once more.</summary>
    [Benchmark]
    public void WriteThroughAndSync()
    {
        var temp = _plainPath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            stream.Write(_bytes);
            stream.Flush(flushToDisk: true);
        }
        System.IO.File.Move(temp, _plainPath + ".old", overwrite: true);
    }

    [Benchmark]
    public void FrameOfThreeFiles()
    {
        var journal = new tavessa.SaveJournal();
        journal.Stage("Bags", _bytes);
        journal.Stage("Missions", _bytes);
        journal.Stage(File, _bytes);
        journal.Commit(_storage);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    private static string ProgressFile(int keys)
    {
        var json = new StringBuilder("{\"keys\":[");
        for (var i = 0; i < keys; i++) json.Append(i == 0 ? "" : ",").Append("\"GetM").Append(i % 16).Append("Item").Append(i).Append('"');
        json.Append("],\"values\":[");
        for (var i = 0; i < keys; i++) json.Append(i == 0 ? "" : ",").Append(i % 7 == 0 ? 0 : 1);
        return json.Append("]}").ToString();
    }
}
