using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// One frame's save writes, committed together. While a frame runs, writes and deletes are only staged
/// (reads see them at once); at the end of the frame <see cref="Commit"/> writes the new contents of every
/// touched file into one journal file (one sync), replaces the files one by one, then removes the journal.
/// A kill before the journal is whole leaves every file as the frame before left it; a kill after that
/// leaves a whole journal, which the next start applies again (<see cref="Recover"/>). Either way the
/// saved state is that of a frame boundary. A frame that touches a single file needs no journal: one
/// atomic replace is already whole.
/// </summary>
public sealed class SaveJournal
{
    /// <summary>The journal's name in the data folder, beside the save files.</summary>
    public const string FileName = "Saves.journal";

    private static readonly byte[] Magic = "TVJ1"u8.ToArray();
    private const byte WriteKind = 1;
    private const byte DeleteKind = 2;
    private const int HashLength = 32;

    // Insertion order is kept so files are replaced in the order the frame first touched them.
    private readonly List<string> _order = new();
    private readonly Dictionary<string, byte[]?> _pending = new();
    private bool _journalOnDisk;

    /// <summary>Set while a frame is staging its writes; outside a frame every write is committed at once.</summary>
    public int Depth { get; private set; }

    public bool HasPending => _pending.Count > 0;

    public void Begin() => Depth++;

    /// <summary>Ends one frame; the outermost end commits what was staged.</summary>
    public void End(IStorage? storage)
    {
        if (Depth > 0) Depth--;
        if (Depth == 0 && storage != null) Commit(storage);
    }

    public void Stage(string name, byte[]? bytes)
    {
        if (!_pending.ContainsKey(name)) _order.Add(name);
        _pending[name] = bytes;
    }

    /// <summary>True when the frame touched <paramref name="name"/>; <paramref name="bytes"/> is null for a staged delete.</summary>
    public bool TryGetStaged(string name, out byte[]? bytes) => _pending.TryGetValue(name, out bytes);

    /// <summary>Forgets what was staged, as a kill would.</summary>
    public void Drop()
    {
        _pending.Clear();
        _order.Clear();
        Depth = 0;
        _journalOnDisk = false;
    }

    /// <summary>
    /// Lands the staged writes. A file that cannot be replaced stays staged, so the next frame's commit
    /// tries it again together with its own files; the journal is removed only when every file landed.
    /// </summary>
    public void Commit(IStorage storage)
    {
        if (_pending.Count == 0) return;
        var entries = _order.Select(name => (name, _pending[name])).ToList();
        // A journal left by a frame that did not land whole is replaced even by a one-file frame: applied
        // again at the next start, the old one would bring back older contents.
        var needJournal = entries.Count > 1 || _journalOnDisk;
        var journaled = needJournal && storage.WriteBytes(FileName, Encode(entries));
        if (needJournal && !journaled)
        {
            Log.Error($"Cannot write the save journal {FileName}; the {entries.Count} files of this frame are replaced one by one");
            if (_journalOnDisk && storage.Delete(FileName)) _journalOnDisk = false;
        }
        var failed = new List<(string, byte[]?)>();
        foreach (var entry in entries)
            if (!Apply(storage, entry.name, entry.Item2)) failed.Add(entry);
        _pending.Clear();
        _order.Clear();
        foreach (var (name, bytes) in failed) Stage(name, bytes);
        if (!journaled) return;
        _journalOnDisk = failed.Count > 0 || !storage.Delete(FileName);
    }

    /// <summary>A journal is on disk that the next commit must replace (one that a start could not apply whole).</summary>
    public void JournalLeftOnDisk() => _journalOnDisk = true;

    /// <summary>
    /// At start-up, before any save file is read: applies a whole journal again and drops a torn one.
    /// Returns the number of files the journal replaced.
    /// </summary>
    public static int Recover(IStorage storage)
    {
        var bytes = storage.ReadBytes(FileName);
        if (bytes == null) return 0;
        var entries = Decode(bytes);
        if (entries == null)
        {
            Log.Warning($"Dropped the unfinished save journal {FileName}: the save files keep the last whole frame");
            storage.Delete(FileName);
            return 0;
        }
        var landed = entries.Count(e => Apply(storage, e.Name, e.Bytes));
        if (landed == entries.Count) storage.Delete(FileName);
        else Log.Error($"The save journal {FileName} could not be applied whole; it is kept for the next start");
        Log.Info($"Applied the save journal {FileName} of an interrupted frame: {string.Join(", ", entries.Select(e => e.Name))}");
        return landed;
    }

    private static bool Apply(IStorage storage, string name, byte[]? bytes) =>
        bytes != null ? storage.WriteBytes(name, bytes) : !storage.Exists(name) || storage.Delete(name);

    /// <summary>Magic, entry count, entries (kind, name, length, bytes), then the SHA-256 of all before it.</summary>
    public static byte[] Encode(IReadOnlyList<(string Name, byte[]? Bytes)> entries)
    {
        using var body = new MemoryStream();
        body.Write(Magic);
        WriteInt(body, entries.Count);
        foreach (var (name, bytes) in entries)
        {
            body.WriteByte(bytes == null ? DeleteKind : WriteKind);
            var nameBytes = Encoding.UTF8.GetBytes(name);
            WriteInt(body, nameBytes.Length);
            body.Write(nameBytes);
            if (bytes == null) continue;
            WriteInt(body, bytes.Length);
            body.Write(bytes);
        }
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <summary>The entries of a whole journal; null when it is torn, damaged or not a journal.</summary>
    public static List<(string Name, byte[]? Bytes)>? Decode(byte[] journal)
    {
        if (journal.Length < Magic.Length + 4 + HashLength) return null;
        var bodyLength = journal.Length - HashLength;
        var body = journal.AsSpan(0, bodyLength);
        if (!body.StartsWith(Magic) || !SHA256.HashData(body).AsSpan().SequenceEqual(journal.AsSpan(bodyLength))) return null;
        var at = Magic.Length;
        var count = ReadInt(body, ref at);
        var entries = new List<(string, byte[]?)>();
        for (var i = 0; i < count; i++)
        {
            if (at >= bodyLength) return null;
            var kind = body[at++];
            var nameLength = ReadInt(body, ref at);
            if (kind is not (WriteKind or DeleteKind) || nameLength < 0 || nameLength > bodyLength - at) return null;
            var name = Encoding.UTF8.GetString(body.Slice(at, nameLength));
            at += nameLength;
            if (!DirectoryStorage.IsSafeName(name)) return null;
            if (kind == DeleteKind) { entries.Add((name, null)); continue; }
            var length = ReadInt(body, ref at);
            if (length < 0 || length > bodyLength - at) return null;
            entries.Add((name, body.Slice(at, length).ToArray()));
            at += length;
        }
        return at == bodyLength ? entries : null;
    }

    private static void WriteInt(Stream stream, int value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, value);
        stream.Write(buffer);
    }

    private static int ReadInt(ReadOnlySpan<byte> span, ref int at)
    {
        if (at + 4 > span.Length) { at = span.Length + 1; return -1; }
        var value = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(at, 4));
        at += 4;
        return value;
    }
}
