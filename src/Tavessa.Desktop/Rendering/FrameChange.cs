namespace Tavessa.Desktop.Rendering;

/// <summary>
/// What a new list changes against the frame on show. <see cref="Kinds"/> is set when anything other than
/// a picture moving or changing tint changed (something shown or hidden, a text, another picture); then
/// <see cref="Pixels"/> and <see cref="Tint"/>, the largest move and tint step among the drawn changes,
/// say nothing. <see cref="Texts"/>: a text changed, appeared or went. <see cref="HeldBack"/>: steps too
/// small to see were left out of the damage. <see cref="FadedArea"/>: the pixels of the largest picture
/// whose tint changed (a cross-fade covers the screen, a glow a corner).
/// </summary>
public readonly record struct FrameChange(bool Kinds, float Pixels, float Tint, bool HeldBack, bool Texts = false, long FadedArea = 0);
