namespace tavessa;

/// <summary>How a <see cref="PlayFrameBySprites"/> walks its frames.</summary>
public enum PlayFrameType
{
    /// <summary>Frames 0 to last, then again from 0.</summary>
    Forward = 0,

    /// <summary>Forth and back: 0 1 2 3 2 1 0 1 …, the end frames shown once per turn.</summary>
    PingPong = 1,
}
