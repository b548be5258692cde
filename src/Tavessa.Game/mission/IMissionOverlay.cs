namespace tavessa;

/// <summary>
/// What missions, scene items and the bag ask of the common overlay window (Window_Common): the place name
/// on opening, the lantern of the scene's face, and its floating message. The overlay implements it.
/// </summary>
public interface IMissionOverlay
{
    /// <summary>Shows or hides the place name by the chapter.</summary>
    void RefreshName();

    /// <summary>Lights the lantern that fits the shown mission's face.</summary>
    void ShowChangeLatern();

    /// <summary>A floating message with the text of <paramref name="textId"/>.</summary>
    void ShowFloatingText(string textId);
}
