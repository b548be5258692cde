using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The great book on the lectern: its leaves turn one at a time. Each leaf has a face on the right (before it
/// is turned) and one on the left (after), and a turning frame on each side that flashes between them. A turn
/// started while another runs finishes the other first, so no leaf is left half turned.
/// </summary>
public sealed class M10Book : PopBase
{
    public const float FrameSeconds = 0.1f;

    public Image?[] m_LeftBookImages = Array.Empty<Image?>();
    public Image?[] m_LeftScroolImages = Array.Empty<Image?>();
    public Image?[] m_RightBookImages = Array.Empty<Image?>();
    public Image?[] m_RightScroolImages = Array.Empty<Image?>();

    private Sequence? m_Tweener;

    public M10Book() => m_ShowFg = true;

    /// <summary>The leaf shown on the left turns back to the right.</summary>
    public void Btn_LeftPage(int index) =>
        Turn(index, At(m_LeftBookImages, index), At(m_LeftScroolImages, index), At(m_RightScroolImages, index), At(m_RightBookImages, index));

    /// <summary>The leaf shown on the right turns over to the left.</summary>
    public void Btn_RightPage(int index) =>
        Turn(index, At(m_RightBookImages, index), At(m_RightScroolImages, index), At(m_LeftScroolImages, index), At(m_LeftBookImages, index));

    private void Turn(int index, Image? from, Image? fromFrame, Image? toFrame, Image? to)
    {
        if (from == null || to == null)
        {
            Log.Error($"{GameObject}: leaf {index} has no page picture on one side; it does not turn");
            return;
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_book);
        from.RaycastTarget = false;
        m_Tweener?.Complete();
        var tweens = World.Tweens;
        m_Tweener = tweens.Sequence()
            .AppendCallback(() =>
            {
                from.Alpha = 0f;
                if (fromFrame != null) fromFrame.Alpha = 1f;
            })
            .AppendInterval(FrameSeconds)
            .AppendCallback(() =>
            {
                if (fromFrame != null) fromFrame.Alpha = 0f;
                if (toFrame != null) toFrame.Alpha = 1f;
            })
            .AppendInterval(FrameSeconds)
            .AppendCallback(() =>
            {
                if (toFrame != null) toFrame.Alpha = 0f;
                to.Alpha = 1f;
                to.RaycastTarget = true;
            });
        m_Tweener.SetTarget(this);
    }

    /// <summary>True while a turn is under way.</summary>
    public bool IsTurning => m_Tweener is { IsActive: true, IsComplete: false };

    private static Image? At(Image?[] images, int index) => index >= 0 && index < images.Length ? images[index] : null;
}
