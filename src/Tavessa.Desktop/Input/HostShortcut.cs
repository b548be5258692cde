/*
 * Names the window's own key actions, with None for no match.
 */
namespace Tavessa.Desktop.Input;

public enum HostShortcut { None, ToggleFullScreen, Screenshot }
