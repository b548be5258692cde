using Microsoft.Xna.Framework.Input;

namespace Tavessa.Desktop.Input;

/// <summary>
/// Shows a hand over anything that reacts to a tap and the arrow elsewhere. The cursor is changed only when
/// the answer changes; a system that cannot change cursors is logged once and left alone.
/// </summary>
public sealed class PointerCursor
{
    private bool? _hand;
    private bool _broken;

    public void Show(bool overInteractable)
    {
        if (_broken || _hand == overInteractable) return;
        try
        {
            Mouse.SetCursor(overInteractable ? MouseCursor.Hand : MouseCursor.Arrow);
            _hand = overInteractable;
        }
        catch (Exception ex)
        {
            _broken = true;
            Tavessa.Engine.Log.Warning($"The pointer's shape cannot be changed here ({ex.Message}); it stays an arrow");
        }
    }
}
