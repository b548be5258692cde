using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>One set of splash frames of <see cref="RainAnim"/>; it needs at least 2 sprites.</summary>
public sealed class RainInfo
{
    public Sprite?[] m_RainSprites = Array.Empty<Sprite?>();
}
