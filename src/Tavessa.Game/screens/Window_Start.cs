namespace tavessa;

/// <summary>
/// The title screen, opened by the game manager at start-up and on the way back from a mission. For now it
/// is a plain window over its template: its buttons, character, weather, sound switch, unlock notices and
/// progress deletion come with the screens' own work, and until then its buttons call nothing.
/// </summary>
public class Window_Start : WindowBase
{
}
