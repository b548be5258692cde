using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>A panel of links: the publisher's developer page, its social-network page and the game's rating page.</summary>
public class Window_Like : WindowBase
{
    /// <summary>The publisher's social-network page; authored with the window.</summary>
    [SerializeField] public string m_SocialUrl = "";

    // No window name, so the window manager never calls Init: the panel registers itself when built.
    protected override void Awake() => EscapeRouter.Register(GameObject, Btn_CloseWindow);

    public void Btn_TapTap() => StoreLinks.Open(AppConst.MoreGameUrl);

    public void Btn_WeiBo() => StoreLinks.Open(m_SocialUrl);

    public void Btn_Like() => AppConst.OpenLike();
}
