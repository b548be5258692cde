using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// The working texture of a drawing: the picture's pixels copied in (Draw) or cleared (Eraser) under a square
/// or round brush, and how much of the picture's opacity the working texture holds. Pixels are counted from
/// the bottom-left like UI positions; the buffers hold rows top first.
/// </summary>
public sealed class PaintSurface
{
    private readonly byte[] _region;
    private readonly long _maxAlphaSum;

    public PaintSurface(Texture region, DrawType type, int brushScale, Vector2 rectSize, string name)
    {
        Region = region;
        Type = type;
        Radius = Math.Max(0, brushScale / 2);
        SqrtRadius = Radius * Radius;
        Width = region.Width;
        Height = region.Height;
        Ratio = new Vector2(rectSize.X > 0 ? Width / rectSize.X : 1f, rectSize.Y > 0 ? Height / rectSize.Y : 1f);
        _region = region.PixelData.ToArray();
        Working = Texture.CreateWritable(name, Width, Height);

        var work = Working.WritablePixels;
        for (var i = 3; i < _region.Length; i += 4) _maxAlphaSum += _region[i];
        // Draw starts from the picture with no opacity, Eraser from the whole picture.
        _region.CopyTo(work);
        if (type == DrawType.Draw)
            for (var i = 3; i < work.Length; i += 4) work[i] = 0;
        Working.Apply();
    }

    public Texture Region { get; }
    public Texture Working { get; }
    public DrawType Type { get; }
    public int Width { get; }
    public int Height { get; }
    public int Radius { get; }
    public int SqrtRadius { get; }

    /// <summary>Texture pixels per UI unit of the picture's rectangle.</summary>
    public Vector2 Ratio { get; }

    /// <summary>Sum of the picture's alpha values, 0..1 each.</summary>
    public float MaxAlpha => _maxAlphaSum / 255f;

    /// <summary>The pixel under a position measured from the rectangle's bottom-left corner, in UI units.</summary>
    public (int X, int Y) PixelAt(Vector2 fromCorner) => ((int)(fromCorner.X * Ratio.X), (int)(fromCorner.Y * Ratio.Y));

    /// <summary>Every pixel within <see cref="Radius"/> on both axes (a square).</summary>
    public void StampSquare(Vector2 fromCorner)
    {
        var (cx, cy) = PixelAt(fromCorner);
        for (var j = -Radius; j <= Radius; j++) Row(cy + j, cx - Radius, cx + Radius);
        Working.Apply();
    }

    /// <summary>Every pixel with i squared plus j squared at most the radius squared (a disc).</summary>
    public void StampCircle(Vector2 fromCorner)
    {
        var (cx, cy) = PixelAt(fromCorner);
        for (var j = -Radius; j <= Radius; j++)
        {
            var half = (int)MathF.Sqrt(SqrtRadius - j * j);
            while ((half + 1) * (half + 1) + j * j <= SqrtRadius) half++;
            while (half > 0 && half * half + j * j > SqrtRadius) half--;
            Row(cy + j, cx - half, cx + half);
        }
        Working.Apply();
    }

    /// <summary>The share of the picture's opacity the working texture holds now (over the whole texture).</summary>
    public float Coverage()
    {
        if (_maxAlphaSum == 0) return float.NaN;
        var work = Working.PixelData;
        long sum = 0;
        for (var i = 3; i < work.Length; i += 4) sum += work[i];
        return (float)((double)sum / _maxAlphaSum);
    }

    /// <summary>
    /// Draw is done above <paramref name="completeRate"/>, Eraser below 1 - rate (both strict). A picture with
    /// no opacity at all has nothing to reveal or remove, so it counts as done at once.
    /// </summary>
    public bool IsComplete(float completeRate)
    {
        if (_maxAlphaSum == 0) return true;
        var ratio = Coverage();
        return Type == DrawType.Draw ? ratio > completeRate : ratio < 1f - completeRate;
    }

    private void Row(int y, int x0, int x1)
    {
        if ((uint)y >= (uint)Height) return;
        x0 = Math.Max(x0, 0);
        x1 = Math.Min(x1, Width - 1);
        if (x1 < x0) return;
        var start = ((Height - 1 - y) * Width + x0) * 4;
        var length = (x1 - x0 + 1) * 4;
        var work = Working.WritablePixels.Slice(start, length);
        _region.AsSpan(start, length).CopyTo(work);
        if (Type == DrawType.Eraser)
            for (var i = 3; i < length; i += 4) work[i] = 0;
    }
}
