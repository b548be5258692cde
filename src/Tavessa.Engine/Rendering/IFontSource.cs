namespace Tavessa.Engine.Rendering;

/// <summary>A font file the engine lays text out with and the host draws glyphs from (the same bytes).</summary>
public interface IFontSource
{
    string Name { get; }
    byte[] Bytes { get; }

    /// <summary>A slot where the host keeps its font system; the engine never reads it.</summary>
    object? HostCache { get; set; }
}
