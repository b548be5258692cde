using System.Globalization;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The bookshelf: 28 books in a jumble; tap one, then another, and the two change places. Sorted by the spine
/// scroll, the shelf opens on the zither score and the fifth spell paper. The jumble is not saved: every build
/// starts from <see cref="StartOrder"/>, which takes 14 swaps to sort.
/// </summary>
public sealed class Pop11_BookShelf : LockBase
{
    public const int BookCount = 28;
    public const int NoSelection = -1;
    public const string MusicTaken = "GetM11Music";
    public const string MusicItem = "M11Music";
    public const string SpineScroll = "M11Paint";
    public const int MusicStep = 92;
    public static readonly Color Selected = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The book shown in each slot when the shelf is built.</summary>
    public static readonly int[] StartOrder =
        { 6, 24, 10, 14, 26, 17, 0, 19, 8, 27, 2, 11, 25, 18, 3, 20, 22, 5, 15, 7, 13, 21, 16, 23, 1, 12, 9, 4 };

    public Image?[] m_BookImages = new Image?[BookCount];
    /// <summary>The spines in sorted order: book k is drawn with sprite k.</summary>
    public Sprite?[] m_BookSprites = new Sprite?[BookCount];
    public Image? m_MusicImage;
    public Image? m_MusicTrigger;
    public Image? m_MusicOpen;
    public GameObject? m_SkipGo;

    public int[] m_MyKey = (int[])StartOrder.Clone();
    public int m_NowSelect = NoSelection;

    /// <summary>The sorted order written out, as the shelf's data keeps it; the check itself compares books, not text.</summary>
    public string m_Key = string.Concat(Enumerable.Range(0, BookCount).Select(i => i.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Every slot holds its own book. Comparing the joined numbers with <see cref="m_Key"/> would also pass four
    /// jumbled orders (0, 12, 3 … 10, 1, 11, 2 … reads the same as 0, 1, 2 … 12), so each slot is compared.
    /// </summary>
    public static bool IsSorted(IReadOnlyList<int> order)
    {
        if (order.Count != BookCount) return false;
        for (var i = 0; i < order.Count; i++)
            if (order[i] != i) return false;
        return true;
    }

    public override void CloseInit()
    {
        for (var i = 0; i < m_BookImages.Length && i < m_MyKey.Length; i++) ShowBook(i);
    }

    public override void OpenInit()
    {
        for (var i = 0; i < m_MyKey.Length; i++) m_MyKey[i] = i;
        for (var i = 0; i < m_BookImages.Length; i++) ShowBook(i);
        SetBooksTouchable(false);
        var musicWaiting = !(GameDataManager.Instance?.GetOpreationData(MusicTaken) ?? false);
        if (m_MusicTrigger != null) m_MusicTrigger.RaycastTarget = musicWaiting;
        if (musicWaiting) m_MusicImage?.Visiable();
        m_MusicOpen?.Visiable();
        ShowPaperIfWaiting(atOnce: true);
        m_SkipGo?.SetActive(false);
    }

    public void Btn_BookSelect(int index)
    {
        if (m_LockOpen || index < 0 || index >= m_MyKey.Length || index >= m_BookImages.Length) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_book);
        if (m_NowSelect == NoSelection)
        {
            m_NowSelect = index;
            if (m_BookImages[index] is { } picked) picked.Color = Selected;
            return;
        }
        var first = m_NowSelect;
        m_NowSelect = NoSelection;
        if (m_BookImages[first] is { } firstImage) firstImage.Color = Color.White;
        if (first == index) return;
        (m_MyKey[first], m_MyKey[index]) = (m_MyKey[index], m_MyKey[first]);
        ShowBook(first);
        ShowBook(index);
        if (IsSorted(m_MyKey)) LockOpen();
    }

    public override void LockOpen()
    {
        base.LockOpen();
        m_NowSelect = NoSelection;
        for (var i = 0; i < m_MyKey.Length; i++) m_MyKey[i] = i;
        for (var i = 0; i < m_BookImages.Length; i++)
        {
            ShowBook(i);
            if (m_BookImages[i] is { } book) book.Color = Color.White;
        }
        SetBooksTouchable(false);
        if (m_MusicTrigger != null) m_MusicTrigger.RaycastTarget = true;
        m_MusicImage?.Show();
        m_MusicOpen?.Show();
        ShowPaperIfWaiting(atOnce: false);
        m_SkipGo?.SetActive(false);
    }

    /// <summary>The score: the spine scroll has done its work and goes; the score goes into the bag.</summary>
    public void Btn_GetMusic()
    {
        var data = GameDataManager.Instance;
        var bag = Window_Bag.Current;
        if (!m_LockOpen || data == null || bag == null || data.GetOpreationData(MusicTaken)) return;
        if (!data.GetItemInfo(MusicItem, out var info) || info == null) return;
        bag.DeleteItem(SpineScroll);
        data.StepNow = MusicStep;
        data.SaveOperationData(MusicTaken);
        OneOfAKind.Give(bag, data, MusicItem);
        m_MusicImage?.Hide();
        if (m_MusicTrigger != null) m_MusicTrigger.RaycastTarget = false;
    }

    private void ShowBook(int slot)
    {
        if (slot >= m_BookImages.Length || m_BookImages[slot] is not { } image) return;
        var book = m_MyKey[slot];
        if (book >= 0 && book < m_BookSprites.Length) image.Sprite = m_BookSprites[book];
    }

    private void SetBooksTouchable(bool on)
    {
        foreach (var book in m_BookImages)
            if (book != null) book.RaycastTarget = on;
    }

    /// <summary>The spell paper behind the books shows once the shelf is open, unless it was taken.</summary>
    private void ShowPaperIfWaiting(bool atOnce)
    {
        foreach (var item in m_ItemDatas)
        {
            if (item == null || item.m_Value == 1 || item.GameObject.GetComponent<Image>() is not { } paper) continue;
            if (atOnce) paper.Visiable(true);
            else paper.Show(true);
        }
    }
}
