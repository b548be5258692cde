using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>A panel of links: the publisher's developer page, its social-network page and the game's rating page.</summary>
public class Window_Like : WindowBase
{
    /// <summary>The publisher's social-network page; authored with the window.</summary>
    [SerializeField] public string m_SocialUrl = "";

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    public void Btn_TapTap() => StoreLinks.Open(AppConst.MoreGameUrl);

    public void Btn_WeiBo() => StoreLinks.Open(m_SocialUrl);

    public void Btn_Like() => AppConst.OpenLike();
}
