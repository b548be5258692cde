using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The chess table under the lattice: ten pieces in two rows, dark in places 0 to 3 and light in 4 to 9 when
/// the pop-up is built. Swapped pairwise (dragged onto each other or tapped in turn) until the dark ones stand
/// where the lattice has its dark panes (3, 4, 6, 8), the tai chi turns in and the sword slides out.
/// Only the solved state is saved (under the lock's operation name).
/// </summary>
public sealed class Pop7_Table : LockBase, IChessTable
{
    public const int DarkPieces = 4;
    public const int FirstOpenStep = 13;
    public const string SwordTaken = "GetM7Sword";

    public Image?[] m_ChessItems = new Image?[10];
    public Image? m_TaiChiImage;
    public RectTransform? m_SwordTrans;
    public ChessItem?[] m_Chesses = Array.Empty<ChessItem?>();
    public RectTransform? m_TaiChiTrans;
    public int[] m_myKey = new int[10];
    public string m_key = "1110010101";

    public ChessItem? m_NowSelect { get; set; }

    public string Arrangement => string.Concat(m_myKey);

    public override void Init(string[] parameters)
    {
        m_TaiChiTrans = m_TaiChiImage?.Transform;
        base.Init(parameters);
    }

    public override void CloseInit()
    {
        m_Chesses = new ChessItem?[m_ChessItems.Length];
        m_myKey = new int[m_ChessItems.Length];
        var camera = PuzzleCamera.Of(this);
        for (var i = 0; i < m_ChessItems.Length; i++)
        {
            var image = m_ChessItems[i];
            if (image == null) continue;
            var piece = image.GetComponent<ChessItem>();
            if (piece == null)
            {
                Log.Error($"{GameObject}: piece {i} ({image.GameObject}) has no ChessItem");
                continue;
            }
            image.RaycastTarget = true;
            m_myKey[i] = i < DarkPieces ? 0 : 1;
            piece.Init(this, camera, m_myKey[i], i);
            m_Chesses[i] = piece;
        }
    }

    public void Exchange(ChessItem first, ChessItem second)
    {
        if (m_LockOpen) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_movechess);
        if (first == second)
        {
            first.Transform.Position = new Vector3(first.m_RegionPos, first.Transform.Position.Z);
            return;
        }
        int a = first.m_Index, b = second.m_Index;
        if (a < 0 || b < 0 || a >= m_myKey.Length || b >= m_myKey.Length)
        {
            Log.Error($"{GameObject}: pieces in places {a} and {b}, outside the board of {m_myKey.Length}");
            return;
        }
        (m_myKey[a], m_myKey[b]) = (m_myKey[b], m_myKey[a]);
        (first.m_Index, second.m_Index) = (b, a);
        // Each takes the other's home: the dragged piece is where the finger left it, the other on its slot.
        var firstHome = first.m_RegionPos;
        first.m_RegionPos = second.m_RegionPos;
        second.m_RegionPos = firstHome;
        first.Transform.Position = new Vector3(first.m_RegionPos, first.Transform.Position.Z);
        second.Transform.Position = new Vector3(second.m_RegionPos, second.Transform.Position.Z);
        if (Arrangement == m_key) LockOpen();
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        // The step first, as scene items mark theirs: a kill before the lock is saved means solving it again
        // rather than a hint stuck on a step that is done.
        var data = GameDataManager.Instance;
        if (data != null) data.StepNow = FirstOpenStep;
        base.LockOpen();
        SetPiecesTouchable(false);
        var taiChi = m_TaiChiImage;
        var tweens = World.Tweens;
        if (taiChi != null) GraphicFade.Fade(taiChi, 1f, 1f);
        var turn = m_TaiChiTrans != null
            ? tweens.RotateTo(m_TaiChiTrans, new Vector3(0, 0, 450), 2f, RotateMode.LocalAxisAdd)
            : null;
        void SlideSword()
        {
            ShowSword();
            if (m_SwordTrans != null) tweens.MoveAnchoredY(m_SwordTrans, -80f, 0.1f);
            SoundManager.Instance?.PlayEffect(SoundName.effect_sworddown);
        }
        if (turn == null) SlideSword();
        else turn.OnComplete(SlideSword);
    }

    /// <summary>A table solved before: the pieces stay where the solution put them, the sword waits unless it was taken.</summary>
    public override void OpenInit()
    {
        var data = GameDataManager.Instance;
        SetSolvedArrangement();
        SetPiecesTouchable(false);
        if (data?.GetOpreationData(SwordTaken) == true) return;
        m_TaiChiImage?.Visiable();
        if (m_TaiChiTrans != null) m_TaiChiTrans.LocalEulerRaw = new Vector3(0, 0, 90);
        if (m_SwordTrans != null) m_SwordTrans.AnchoredPosition = new Vector2(0, -80);
        ShowSword();
    }

    /// <summary>The sword lies hidden in its groove until the table is solved; then it can be taken.</summary>
    private void ShowSword()
    {
        var sword = m_SwordTrans?.GameObject.GetComponent<Image>();
        sword?.Visiable(true);
    }

    /// <summary>The pieces shown in the solved colours, so a reopened table shows the answer it was given.</summary>
    private void SetSolvedArrangement()
    {
        var sprites = SpritesByColour();
        for (var i = 0; i < m_ChessItems.Length && i < m_key.Length; i++)
        {
            var image = m_ChessItems[i];
            m_myKey[i] = m_key[i] == '0' ? 0 : 1;
            if (image != null && sprites[m_myKey[i]] is { } sprite) image.Sprite = sprite;
        }
    }

    /// <summary>The authored sprites of a dark piece (place 0) and a light one (the last place).</summary>
    private Sprite?[] SpritesByColour() =>
        new[] { m_ChessItems.Length > 0 ? m_ChessItems[0]?.Sprite : null, m_ChessItems.Length > 0 ? m_ChessItems[^1]?.Sprite : null };

    private void SetPiecesTouchable(bool touchable)
    {
        foreach (var image in m_ChessItems)
            if (image != null) image.RaycastTarget = touchable;
    }
}
