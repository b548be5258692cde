namespace Tavessa.Engine.Typography;

/// <summary>
/// A piece of one line in one face and style. <see cref="X"/> is where its first character starts, measured
/// from the left edge of the layout box; <see cref="Color"/> is null where the text's own colour applies.
/// </summary>
public sealed record TextSegment(string Text, FontFace Face, float Size, bool Bold, bool Italic, Color? Color, float X, float Width);
