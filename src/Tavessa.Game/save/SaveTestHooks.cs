using System.Diagnostics;
using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// Two switches for the kill test, read from the environment at boot and off unless set:
/// <list type="bullet">
/// <item><c>TAVESSA_TEST_KILL_AT_WRITE=N</c>: the process kills itself, as a signal would, just before the
/// N-th change of the data folder (a file written or deleted, the journal included), counted from the
/// process's start across restarts.</item>
/// <item><c>TAVESSA_TEST_SAVE_TRACE=FILE</c>: at the end of every frame that changed them, after its writes
/// landed, the save files are appended to FILE as one JSON line: {"writes":n,"files":{"Settings":"…" or null,…}}.
/// These are the states a kill between two frames may leave.</item>
/// </list>
/// </summary>
public static class SaveTestHooks
{
    public const string KillAtWriteVariable = "TAVESSA_TEST_KILL_AT_WRITE";
    public const string TraceVariable = "TAVESSA_TEST_SAVE_TRACE";

    private static int _changes;

    /// <summary>Changes of the data folder so far in this process.</summary>
    public static int Changes => Volatile.Read(ref _changes);

    /// <summary>
    /// The storage the game writes through: <paramref name="storage"/>, counted when the kill test asks for it.
    /// Call after the frame commit is installed, so the trace sees each frame's writes landed.
    /// </summary>
    public static IStorage Install(World world, IStorage storage)
    {
        var killAt = int.TryParse(Environment.GetEnvironmentVariable(KillAtWriteVariable), out var n) && n > 0 ? n : 0;
        var trace = Environment.GetEnvironmentVariable(TraceVariable);
        if (killAt == 0 && string.IsNullOrEmpty(trace)) return storage;
        var counted = new CountingStorage(storage, killAt);
        if (!string.IsNullOrEmpty(trace)) world.AddSystem(new FrameTrace(counted, trace));
        return counted;
    }

    /// <summary>Appends the save files to the trace at the end of each frame in which they changed.</summary>
    private sealed class FrameTrace : IWorldSystem
    {
        private readonly IStorage _storage;
        private readonly string _path;
        private int _traced = -1;

        public FrameTrace(IStorage storage, string path)
        {
            _storage = storage;
            _path = path;
        }

        public void EndFrame(World world)
        {
            if (Changes == _traced) return;
            _traced = Changes;
            var files = JsonNode.NewObject();
            foreach (var name in GameDataManager.SaveFiles)
                files.Add(name, _storage.ReadText(name) is { } text ? JsonNode.FromString(text) : JsonNode.Null);
            var line = JsonNode.NewObject();
            line.Add("writes", JsonNode.FromNumber(Changes));
            line.Add("files", files);
            File.AppendAllText(_path, line.ToJson() + "\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
    }

    private sealed class CountingStorage : IStorage
    {
        private readonly IStorage _inner;
        private readonly int _killAt;

        public CountingStorage(IStorage inner, int killAt)
        {
            _inner = inner;
            _killAt = killAt;
        }

        public string RootPath => _inner.RootPath;
        public bool Exists(string name) => _inner.Exists(name);
        public string? ReadText(string name) => _inner.ReadText(name);
        public byte[]? ReadBytes(string name) => _inner.ReadBytes(name);
        public bool WriteText(string name, string text, bool byteOrderMark = false) => Change(name) && _inner.WriteText(name, text, byteOrderMark);
        public bool WriteBytes(string name, byte[] bytes) => Change(name) && _inner.WriteBytes(name, bytes);
        public bool Delete(string name) => Change(name) && _inner.Delete(name);

        private bool Change(string name)
        {
            if (Interlocked.Increment(ref _changes) == _killAt)
            {
                Log.Info($"Kill test: killed before change {_killAt} ({name})");
                Process.GetCurrentProcess().Kill();
                Thread.Sleep(Timeout.Infinite);
            }
            return true;
        }
    }
}
