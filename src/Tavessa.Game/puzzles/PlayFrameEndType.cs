namespace tavessa;

/// <summary>What a <see cref="PlayFrameBySprites"/> does to its object when its passes are over.</summary>
public enum PlayFrameEndType
{
    None = 0,
    Disable = 1,
    Destroy = 2,
}
