using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The start screen's developer panel, opened by its debug button: the next title character (earned or
/// not) under the next weather, and any window of <see cref="WindowName"/>, to check how they look.
/// </summary>
public sealed class DeveloperPanel : Component
{
    /// <summary>The dialogue window opens on this paragraph.</summary>
    public const string Paragraph = "2";

    public Window_Start? m_Start;
    public GameObject? m_Panel;

    protected override bool WantsFrameSteps => false;

    /// <summary>The debug button: opens and closes the panel.</summary>
    public void Btn_Toggle()
    {
        if (!DeveloperMode.Enabled || m_Panel == null) return;
        m_Panel.SetActive(!m_Panel.ActiveSelf);
    }

    public void Btn_NextCharacter()
    {
        if (!DeveloperMode.Enabled || m_Start == null || m_Start.m_ChGos.Length == 0) return;
        m_Start.ShowCharacter((m_Start.ShownCharacter + 1) % m_Start.m_ChGos.Length);
        m_Start.RandomWeather();
    }

    /// <summary>Opens the window of that <see cref="WindowName"/> value over the start screen.</summary>
    public void Btn_OpenWindow(int window)
    {
        if (!DeveloperMode.Enabled) return;
        if (!Enum.IsDefined((WindowName)window) || window == (int)WindowName.Window_Start)
        {
            Log.Warning($"DeveloperPanel: cannot open window {window}");
            return;
        }
        if (window == (int)WindowName.Window_Chat) Window_Chat.Play(Paragraph, false);
        else WindowManager.Instance?.OpenWindow<WindowBase>((WindowName)window);
    }
}
