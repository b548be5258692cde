using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// Base of every window. <see cref="Init"/> runs once, when the window is first created; <see cref="Open"/>
/// every time it is shown; <see cref="Close"/> hides it. Windows are never destroyed.
/// </summary>
public class WindowBase : Component
{
    /// <summary>The window's layer; authored in its template.</summary>
    [SerializeField]
    public Depth m_Depth;

    public WindowName m_WindowName;
    public WindowManager? m_manager;

    public virtual void Init(WindowManager manager, WindowName name)
    {
        m_manager = manager;
        m_WindowName = name;
    }

    /// <summary>Shows the window above the other windows of its layer.</summary>
    public virtual void Open()
    {
        // A dialogue or screen over the overlay takes over from the name of the item just selected.
        if (m_Depth != Depth.Down) Window_Bag.TakeDownSelectedName();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public virtual void Close()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    public void Btn_CloseWindow()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        Close();
    }
}
