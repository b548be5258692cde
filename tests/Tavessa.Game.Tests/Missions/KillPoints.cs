using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;
using tavessa;

namespace Tavessa.Game.Tests.Missions;

/// <summary>
/// The saved progress and bag as a kill would leave them after each file write made while an action runs:
/// each file is written on its own, so a kill can fall between any two writes of one tap.
/// </summary>
public sealed class KillPoints : IStorage
{
    private readonly IStorage _inner;
    private readonly List<SavedState> _states = new();

    private KillPoints(IStorage inner) => _inner = inner;

    /// <summary>Runs <paramref name="action"/> over the game's save folder and returns the state after each write.</summary>
    public static IReadOnlyList<SavedState> During(Action action)
    {
        var inner = FileManager.Storage ?? throw new InvalidOperationException("the game has no save storage");
        var points = new KillPoints(inner);
        FileManager.Storage = points;
        try
        {
            action();
        }
        finally
        {
            FileManager.Storage = inner;
        }
        Assert.NotEmpty(points._states);
        return points._states;
    }

    public string RootPath => _inner.RootPath;
    public bool Exists(string name) => _inner.Exists(name);
    public string? ReadText(string name) => _inner.ReadText(name);
    public byte[]? ReadBytes(string name) => _inner.ReadBytes(name);
    public bool Delete(string name) => _inner.Delete(name);

    public bool WriteText(string name, string text, bool byteOrderMark = false)
    {
        var written = _inner.WriteText(name, text, byteOrderMark);
        _states.Add(SavedState.Read(_inner, name));
        return written;
    }

    public bool WriteBytes(string name, byte[] bytes)
    {
        var written = _inner.WriteBytes(name, bytes);
        _states.Add(SavedState.Read(_inner, name));
        return written;
    }
}

/// <summary>The progress values and the bag on disk at one moment; <see cref="After"/> names the file just written.</summary>
public sealed record SavedState(string After, IReadOnlyDictionary<string, int> Missions, IReadOnlyList<string> Bag)
{
    public bool Done(string key) => Missions.TryGetValue(key, out var value) && value == 1;

    public bool Holds(string item) => Bag.Contains(item);

    public override string ToString() => $"after {After} was written: bag [{string.Join(", ", Bag)}], {Missions.Count} progress values";

    internal static SavedState Read(IStorage storage, string written)
    {
        var missionText = storage.ReadText(AppConst.MissionFile);
        var missions = string.IsNullOrEmpty(missionText) ? null : JsonRecord.FromJson<SerializationDictionary<string, int>>(missionText);
        missions?.OnAfterDeserialize();
        var bagText = storage.ReadText(AppConst.BagFile);
        var bag = string.IsNullOrEmpty(bagText) ? null : JsonRecord.FromJson<SerializationList<string>>(bagText);
        return new SavedState(written, missions?.ToDictionary() ?? new Dictionary<string, int>(), bag?.ToList() ?? new List<string>());
    }
}
