using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// The saved progress and bag as the next start would find them after a kill at each step of the file layer
/// while an action runs: after every file write, rename and delete (the journal, each save file, the journal's
/// removal), a whole journal applied as the start-up applies it. A frame's writes land together, so every
/// state is one that some frame boundary left.
/// </summary>
public sealed class KillPoints : IStorage
{
    private readonly IStorage _inner;
    private readonly List<SavedState> _states = new();

    private KillPoints(IStorage inner) => _inner = inner;

    /// <summary>Runs <paramref name="action"/> (frames of the game) over the save folder and returns the state after each step.</summary>
    public static IReadOnlyList<SavedState> During(Action action)
    {
        var inner = FileManager.Storage ?? throw new InvalidOperationException("the game has no save storage");
        var points = new KillPoints(inner);
        FileManager.Journal.Commit(inner);
        SwapStorage(points);
        try
        {
            action();
        }
        finally
        {
            SwapStorage(inner);
        }
        Assert.NotEmpty(points._states);
        return points._states;
    }

    /// <summary>Runs a direct call as the frame it would be part of in the game.</summary>
    public static IReadOnlyList<SavedState> InOneFrame(Action action) => During(() =>
    {
        FileManager.BeginFrame();
        try { action(); }
        finally { FileManager.EndFrame(); }
    });

    // The storage setter drops what a frame staged, as a kill does; a swap between frames keeps it.
    private static void SwapStorage(IStorage storage)
    {
        var depth = FileManager.Journal.Depth;
        FileManager.Storage = storage;
        for (var i = 0; i < depth; i++) FileManager.Journal.Begin();
    }

    public string RootPath => _inner.RootPath;
    public bool Exists(string name) => _inner.Exists(name);
    public string? ReadText(string name) => _inner.ReadText(name);
    public byte[]? ReadBytes(string name) => _inner.ReadBytes(name);

    public bool Delete(string name) => Record(name, _inner.Delete(name));

    public bool WriteText(string name, string text, bool byteOrderMark = false) => Record(name, _inner.WriteText(name, text, byteOrderMark));

    public bool WriteBytes(string name, byte[] bytes) => Record(name, _inner.WriteBytes(name, bytes));

    private bool Record(string name, bool done)
    {
        _states.Add(SavedState.Read(_inner, name));
        return done;
    }
}

/// <summary>
/// The progress values and the bags a start would load at one moment (the main bag, and the memory's own bag
/// "Bags2"); <see cref="After"/> names the file just touched.
/// </summary>
public sealed record SavedState(string After, IReadOnlyDictionary<string, int> Missions, IReadOnlyList<string> Bag, IReadOnlyList<string> MemoryBag)
{
    public bool Done(string key) => Missions.TryGetValue(key, out var value) && value == 1;

    public bool Holds(string item) => Bag.Contains(item);

    public int Count(string item) => Bag.Count(name => name == item);

    public override string ToString() =>
        $"after {After} was written: bag [{string.Join(", ", Bag)}], memory bag [{string.Join(", ", MemoryBag)}], {Missions.Count} progress values";

    internal static SavedState Read(IStorage storage, string written)
    {
        var journal = storage.ReadBytes(SaveJournal.FileName) is { } bytes ? SaveJournal.Decode(bytes) : null;
        string? Text(string file)
        {
            foreach (var (name, content) in journal ?? new())
                if (name == file) return content == null ? null : System.Text.Encoding.UTF8.GetString(content).TrimStart('\uFEFF');
            return storage.ReadText(file);
        }
        var missionText = Text(AppConst.MissionFile);
        var missions = string.IsNullOrEmpty(missionText) ? null : JsonRecord.FromJson<SerializationDictionary<string, int>>(missionText);
        missions?.OnAfterDeserialize();
        List<string> Bag(string file)
        {
            var text = Text(file);
            return string.IsNullOrEmpty(text) ? new List<string>() : JsonRecord.FromJson<SerializationList<string>>(text)?.ToList() ?? new List<string>();
        }
        return new SavedState(written, missions?.ToDictionary() ?? new Dictionary<string, int>(), Bag(AppConst.BagFile), Bag(AppConst.BagFile2));
    }
}
