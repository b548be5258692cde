namespace Tavessa.Engine.Typography;

/// <summary>
/// A piece of text in one style, as rich-text tags leave it. <see cref="Color"/> and <see cref="Size"/> are
/// null where no tag set them (the text's own colour and size apply).
/// </summary>
public readonly record struct RichSpan(string Text, bool Bold, bool Italic, Color? Color, float? Size);
