/*
 * Lets the player pick a game by its icon and open the store page of the one picked. Btn_IconClick
 * puts the picture into m_Bg and stores its index in m_NowIndex; Btn_BgClick later uses that index
 * to look up the address. Entry n of m_Sprites and entry n of m_ADURL must therefore describe the
 * same game.
 */
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Json;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The showcase of the publisher's other games: a large picture of the chosen game, which opens its store
/// page, and an icon per game that chooses it. The store addresses are authored with the window.
/// </summary>
public class Window_MoreGame : WindowBase
{
    [SerializeField] public Image? m_Bg;
    [SerializeField] public Sprite?[] m_Sprites = Array.Empty<Sprite?>();
    [SerializeField] public RectTransform? m_FullScreenSize;
    [SerializeField] public RectTransform? m_RightBg;
    [SerializeField] public string[] m_ADURL = Array.Empty<string>();
    /// <summary>
    /// Starts at 0, so a tap on the large picture before an icon was chosen opens the first
    /// address.
    /// </summary>
    public int m_NowIndex;

    public static Window_MoreGame? OpenWindow() =>
        WindowManager.Instance?.OpenWindow<Window_MoreGame>(WindowName.Window_MoreGame);

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        FullScreenFit.Follow(m_FullScreenSize);
        var root = UIRoot.Instance;
        if (root != null && root.m_MatchHeight)
        {
            if (m_Bg != null) m_Bg.Transform.LocalScale = root.m_FullScreenScale;
            if (m_RightBg != null) m_RightBg.LocalScale = root.m_FullScreenScale;
        }
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    public void Btn_IconClick(int index)
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        // A bad index leaves both picture and m_NowIndex as they were, so the two keep naming the
        // same game.
        if (index < 0 || index >= m_Sprites.Length)
        {
            Log.Error($"Window_MoreGame: no game picture {index} in m_Sprites (it has {m_Sprites.Length})");
            return;
        }
        if (m_Bg != null) m_Bg.Sprite = m_Sprites[index];
        m_NowIndex = index;
    }

    public void Btn_BgClick()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        // The index was checked against m_Sprites only. The address list may be shorter or hold an
        // empty entry, so it gets its own check.
        if (m_NowIndex < 0 || m_NowIndex >= m_ADURL.Length || string.IsNullOrEmpty(m_ADURL[m_NowIndex]))
        {
            Log.Error($"Window_MoreGame: no store address {m_NowIndex} in m_ADURL (it has {m_ADURL.Length})");
            return;
        }
        StoreLinks.Open(m_ADURL[m_NowIndex]);
    }
}
