using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bonus sliding-block board: ten blocks on 4 columns by 5 rows, the big 2x2 block to be brought to the
/// exit at the bottom middle. A bonus game stands alone: none of the story's set-up (overlay, dialogue,
/// pop-ups, chapter groups), nothing saved; the board lives as long as the built scene.
/// </summary>
public class Mission15 : MissionBase, ISlidingBlockOwner
{
    /// <summary>The touch areas of the blocks; solving the board makes them all deaf.</summary>
    public Image?[] m_Triggers = Array.Empty<Image?>();
    public RectTransform? m_BgTrans;
    public HeroChessExtra? m_CaoCaoHero;

    /// <summary>The light at the exit, shown once the big block stands in it.</summary>
    public Image? m_SolvedImage;

    private readonly bool[,] _board = SlidingBoard.NewBoard();

    public bool[,] m_Checkerboard => _board;

    public bool IsSolved { get; private set; }

    public override void Init(MissionManager Manager, MissionName Name)
    {
        m_manager = Manager;
        m_MissionName = Name;
        // With no overlay over a bonus game, Escape leaves it as its back button does.
        EscapeRouter.Register(GameObject, Btn_BackToStart);
    }

    public override void Open()
    {
        var root = UIRoot.Instance;
        if (root != null && root.m_MatchHeight && m_BgTrans != null) m_BgTrans.SizeDelta = root.m_FullScreenSize;
        Transform.SetAsLastSibling();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    /// <summary>Run by the big block after each of its drags: at the exit the board freezes.</summary>
    public void ChargeCaoCaoEscape()
    {
        var hero = m_CaoCaoHero;
        if (hero == null || !SlidingBoard.IsEscaped(hero.m_Type, hero.CellX, hero.CellY)) return;
        IsSolved = true;
        foreach (var trigger in m_Triggers)
            if (trigger != null) trigger.RaycastTarget = false;
        m_SolvedImage?.Show();
    }

    public void Btn_BackToStart()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        ShellHooks.Call(ShellHooks.BackToStart, nameof(ShellHooks.BackToStart));
    }
}
