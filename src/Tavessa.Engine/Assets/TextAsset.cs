using System.Text;

namespace Tavessa.Engine.Assets;

/// <summary>A text file of a package (tables, templates, plain texts): its bytes and its UTF-8 text.</summary>
public sealed class TextAsset : Asset
{
    private readonly Lazy<string> _text;

    public TextAsset(string name, ReadOnlyMemory<byte> bytes)
        : base(name)
    {
        Bytes = bytes;
        _text = new Lazy<string>(() => DecodeText(Bytes.Span));
    }

    public ReadOnlyMemory<byte> Bytes { get; }

    /// <summary>The bytes as UTF-8 without the byte-order mark; invalid bytes read as U+FFFD.</summary>
    public string Text => _text.Value;

    internal static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }
}
