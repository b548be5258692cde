using System.Numerics;

namespace tavessa;

/// <summary>
/// The UI root's layout rule. A screen narrower than the reference aspect matches the reference width;
/// a wider one matches its height, and full-screen objects grow by <see cref="FullScreenScale"/> to
/// cover the extra width.
/// </summary>
public readonly record struct ScreenFit(bool MatchHeight, float MatchWidthScale, float MatchHeightScale, Vector3 FullScreenScale, Vector2 FullScreenSize)
{
    public const float ReferenceWidth = 1136f;
    public const float ReferenceHeight = 640f;

    public static ScreenFit For(float screenWidth, float screenHeight, float referenceWidth = ReferenceWidth, float referenceHeight = ReferenceHeight)
    {
        var referenceAspect = referenceWidth / referenceHeight;
        var screenAspect = screenWidth / Math.Max(screenHeight, 1f);
        if (referenceAspect > screenAspect)
            return new ScreenFit(false, 0f, 0f, Vector3.One, new Vector2(ReferenceWidth, ReferenceHeight));
        var widthScale = screenWidth / ReferenceWidth;
        var heightScale = screenHeight / ReferenceHeight;
        var s = screenWidth / (heightScale * ReferenceWidth);
        return new ScreenFit(true, widthScale, heightScale, new Vector3(s, s, 1f), new Vector2(ReferenceWidth * s, ReferenceHeight * s));
    }
}
