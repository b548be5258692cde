namespace Tavessa.Engine.Typography;

/// <summary>Where a text block sits in its rectangle: vertical position, then horizontal.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
