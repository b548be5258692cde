using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The three short scenes of the clan hall, seen through Xiaoye's eyes: washing the hands at the vat, drying
/// them with the rag and kneeling before the tablets, after which grandmother's book slides into reach. Each is
/// one timeline of tweens on the mission's pictures; the scene item has already saved the operation, so a kill
/// part-way shows the end state on the next load.
/// </summary>
public static class Mission5Rituals
{
    public const float KneelY = -87.5f;
    public const float KneelAwayY = -317.5f;
    public const float VatHandY = -105f;
    public static readonly Vector2 BookFrom = Vector2.Zero;
    public static readonly Vector2 BookTo = new(154f, 75f);
    public static readonly Vector2 RagAway = new(-100f, -330f);
    public static readonly Vector2 WipeHandAway = new(100f, -430f);
    public static readonly Vector2[] VatHandsAway = { new(-100f, -425f), new(100f, -425f) };

    public const float WashSeconds = 5.5f;
    public const float WipeSeconds = 4f;
    public const float KneelSeconds = 6f;

    /// <summary>Both hands dip into the vat, rub under the lotus leaf, and leave; the drying hands come up by the rag.</summary>
    public static Sequence? Wash(Mission5 hall)
    {
        foreach (var hand in hall.m_WipeHandTrans) Mission5.Picture(hand)?.Visiable();
        if (hall.m_WashVatHandTrans.Length < 2 || hall.m_WashVatHandTrans[0] is not { } h0 || hall.m_WashVatHandTrans[1] is not { } h1)
        {
            Log.Error($"{hall.GameObject}: the wash needs two vat hands in m_WashVatHandTrans");
            return null;
        }
        var t = hall.World.Tweens;
        var s = t.Sequence()
            .Insert(0f, t.MoveAnchoredY(h0, VatHandY, 1f))
            .Insert(0f, t.MoveAnchoredY(h1, VatHandY, 1f))
            .Insert(0.5f, t.RotateTo(h0, new Vector3(-45, -10, 0), 0.5f))
            .Insert(0.5f, t.RotateTo(h1, new Vector3(45, 20, 30), 0.5f))
            .InsertCallback(1f, () => SoundManager.Instance?.PlayEffect(SoundName.effect_washhand))
            .Insert(1f, Rub(t, h0, 15f))
            .Insert(1f, RubTurn(t, h0))
            .Insert(1f, Rub(t, h1, 15f))
            .Insert(1f, RubTurn(t, h1));
        if (hall.m_LotusLeafTrans is { } leaf)
            s.Insert(1f, t.ShakeRotation(leaf, 2f, new Vector3(0, 0, 10), 5, 90, false).SetEase(Ease.Linear));
        s.Insert(2f, t.MoveAnchoredX(h0, -25f, 0.5f))
            .Insert(2f, t.MoveAnchoredX(h1, 25f, 0.5f))
            .Insert(2.5f, Rub(t, h1, 20f))
            .Insert(2.5f, RubTurn(t, h1))
            .InsertCallback(3.5f, () => h0.SetAsLastSibling())
            .Insert(3.5f, Rub(t, h0, 20f))
            .Insert(3.5f, RubTurn(t, h0))
            .Insert(4.5f, t.MoveAnchored(h0, VatHandsAway[0], 1f))
            .Insert(4.5f, t.MoveAnchored(h1, VatHandsAway[1], 1f))
            .Insert(5f, t.RotateTo(h0, Vector3.Zero, 0.5f))
            .Insert(5f, t.RotateTo(h1, Vector3.Zero, 0.5f));
        return s.SetTarget(hall);
    }

    /// <summary>The hands take the rag from the stand, rub it between them and carry it away.</summary>
    public static Sequence? Wipe(Mission5 hall)
    {
        if (hall.m_WipeHandTrans.Length < 2 || hall.m_WipeHandTrans[0] is not { } h0 || hall.m_WipeHandTrans[1] is not { } h1
            || hall.m_RagTrans is not { } rag)
        {
            Log.Error($"{hall.GameObject}: the drying needs two hands in m_WipeHandTrans and the rag m_RagTrans");
            return null;
        }
        var t = hall.World.Tweens;
        var home = rag.Parent;
        var s = t.Sequence()
            .Insert(0f, t.MoveAnchored(h1, new Vector2(52, -26), 1f))
            .Insert(0f, t.RotateTo(h1, new Vector3(0, 0, 30), 1f))
            .Insert(0.5f, t.MoveAnchored(h0, new Vector2(-75, -50), 0.5f))
            .Insert(0.5f, t.RotateTo(h0, new Vector3(0, 0, -30), 0.5f))
            .InsertCallback(1f, () =>
            {
                h1.SetParent(rag, true);
                Mission5.Picture(rag)?.Visiable();
                hall.m_RagBigImage?.InVisiable();
            })
            .Insert(1f, RagRub(t, rag))
            .Insert(1f, RagShake(t, rag))
            .InsertCallback(2f, () =>
            {
                h1.SetParent(home, true);
                h0.SetParent(rag, true);
                rag.SetAsLastSibling();
            })
            .Insert(2f, RagRub(t, rag))
            .Insert(2f, RagShake(t, rag))
            .Insert(3f, t.MoveAnchored(rag, RagAway, 1f))
            .Insert(3f, t.RotateTo(rag, Vector3.Zero, 1f))
            .Insert(3f, t.MoveAnchored(h1, WipeHandAway, 1f))
            .Insert(3f, t.RotateTo(h1, Vector3.Zero, 1f));
        return s.SetTarget(hall);
    }

    /// <summary>
    /// Both knees come down on the cushion one after the other, rise again, and the book turns and slides to
    /// where it can be taken; it catches taps only once it lies there.
    /// </summary>
    public static Sequence? Kneel(Mission5 hall)
    {
        if (hall.m_FootTrans.Length < 2 || hall.m_FootTrans[0] is not { } k0 || hall.m_FootTrans[1] is not { } k1)
        {
            Log.Error($"{hall.GameObject}: the kneeling needs two knees in m_FootTrans");
            return null;
        }
        var t = hall.World.Tweens;
        var book = hall.m_BookTrans;
        var bookImage = Mission5.Picture(book);
        if (book != null)
        {
            book.AnchoredPosition = BookFrom;
            book.LocalEulerRaw = Vector3.Zero;
        }
        if (bookImage != null) bookImage.RaycastTarget = false;
        var s = t.Sequence()
            .Insert(0f, t.MoveAnchoredY(k0, KneelY, 1f))
            .InsertCallback(1f, () => SoundManager.Instance?.PlayEffect(SoundName.effect_kneeldown))
            .Insert(1f, t.MoveAnchoredY(k1, KneelY, 1f))
            .InsertCallback(2f, () => SoundManager.Instance?.PlayEffect(SoundName.effect_kneeldown))
            .Insert(3f, t.MoveAnchoredY(k0, KneelAwayY, 1f))
            .Insert(4f, t.MoveAnchoredY(k1, KneelAwayY, 1f));
        FadeShadow(s, hall, 0, 0.5f, 1f);
        FadeShadow(s, hall, 1, 1.5f, 1f);
        FadeShadow(s, hall, 0, 3f, 0f);
        FadeShadow(s, hall, 1, 4f, 0f);
        if (book != null)
        {
            s.Insert(4.5f, t.RotateTo(book, new Vector3(0, 0, -30), 0.5f))
                .Insert(5f, t.MoveAnchored(book, BookTo, 1f))
                .InsertCallback(KneelSeconds, () => { if (bookImage != null) bookImage.RaycastTarget = true; });
        }
        return s.SetTarget(hall);
    }

    private static void FadeShadow(Sequence s, Mission5 hall, int index, float at, float alpha)
    {
        if (index >= hall.m_FodImages.Length || hall.m_FodImages[index] is not { } shadow) return;
        s.Insert(at, hall.World.Tweens.To(() => shadow.Alpha, a => shadow.Alpha = a, alpha, 0.5f).SetTarget(shadow));
    }

    private static Tween Rub(TweenManager t, RectTransform hand, float strength) =>
        t.ShakeAnchored(hand, 1f, new Vector2(strength, strength), 5, 90, true).SetEase(Ease.Linear);

    private static Tween RubTurn(TweenManager t, RectTransform hand) =>
        t.ShakeRotation(hand, 1f, new Vector3(0, 0, 5), 5, 90, true).SetEase(Ease.Linear);

    private static Tween RagRub(TweenManager t, RectTransform rag) =>
        t.ShakeRotation(rag, 1f, new Vector3(0, 0, 10), 5, 90, true).SetEase(Ease.Linear);

    private static Tween RagShake(TweenManager t, RectTransform rag) =>
        t.ShakeAnchored(rag, 1f, new Vector2(20, 20), 5, 90, true).SetEase(Ease.Linear);
}
