namespace tavessa;

/// <summary>The gold window: gold for watching adverts. While it is open the overlay's tai-chi group is hidden.</summary>
public sealed class Window_Store : WindowBase
{
    public StoreFreeGlod? m_freeGold;

    public static Window_Store? OpenWindow() => WindowManager.Instance?.OpenWindow<Window_Store>(WindowName.Window_Store);

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    public void ShowFinger() => m_freeGold?.ShowFinger();

    public override void Open()
    {
        base.Open();
        Window_Common.Current?.m_TaiChiGo?.SetActive(false);
        m_freeGold?.Open();
    }

    public override void Close()
    {
        base.Close();
        Window_Common.Current?.m_TaiChiGo?.SetActive(true);
        // Mission 7's lost fight offers its skip again once the player has been to get gold.
        if (MissionHooks.Current == MissionHooks.Mission7 && MissionHooks.IsInFight?.Invoke() == true)
            MissionHooks.ShowFaildPanel?.Invoke();
        m_freeGold?.HideFinger();
    }
}
