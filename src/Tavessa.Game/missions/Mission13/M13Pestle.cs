using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The grandmother's mortar, opened from the memory's bag: the herbs, used on it, are ground into ointment
/// (two passes of the pestle), and the ointment is then taken out. Once the ointment is taken the mortar has
/// done its work and leaves the bag when the pop-up closes.
/// </summary>
public sealed class M13Pestle : BagPopBase
{
    public const string Medicine = "M13Medicine";
    public const string Ointment = "M13Ointment";
    public const string MedicineKey = "SetM13Medicine";
    public const string OintmentKey = "GetM13Ointment";
    public const float PassSeconds = 0.5f;

    public Image? m_MedicineImage;
    public Image? m_OintmentImage;
    public RectTransform? m_PestleTrans;
    private Window_Bag? m_Bag;
    private Sequence? _grinding;

    private static GameDataManager? Data => GameDataManager.Instance;

    /// <summary>True while the pestle grinds; taps on the ointment wait for it.</summary>
    public bool IsGrinding => _grinding != null;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        m_Bag = Window_Bag.Current;
        var data = Data;
        if (data == null) return;
        var ground = data.GetOpreationData(MedicineKey) && !data.GetOpreationData(OintmentKey);
        if (ground) m_OintmentImage?.Visiable(true);
        else m_OintmentImage?.InVisiable(false);
        m_MedicineImage?.InVisiable(false);
    }

    /// <summary>The mortar tapped: with the herbs selected they go in and are ground.</summary>
    public void Btn_SetMedicine()
    {
        var data = Data;
        var bag = m_Bag ?? Window_Bag.Current;
        if (data == null || bag == null || !bag.IsSelect(Medicine) || IsGrinding) return;
        bag.UseItem(true);
        data.SaveOperationData(MedicineKey);
        SoundManager.Instance?.PlayEffect(SoundName.effect_mill);
        Grind();
    }

    private void Grind()
    {
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        if (m_PestleTrans != null)
        {
            sequence.Append(tweens.MoveAnchoredX(m_PestleTrans, 0f, PassSeconds))
                .Join(tweens.MoveAnchoredY(m_PestleTrans, 50f, PassSeconds / 2).SetLoops(2, LoopType.Yoyo))
                .Append(tweens.MoveAnchoredX(m_PestleTrans, 70f, PassSeconds))
                .Join(tweens.MoveAnchoredY(m_PestleTrans, 80f, PassSeconds / 2).SetLoops(2, LoopType.Yoyo));
        }
        else sequence.AppendInterval(PassSeconds * 2);
        if (m_MedicineImage != null)
        {
            sequence.Insert(0f, m_MedicineImage.Show(0.1f));
            sequence.Insert(PassSeconds, m_MedicineImage.Hide(1f));
        }
        if (m_OintmentImage != null) sequence.Insert(PassSeconds, m_OintmentImage.Show(1f));
        _grinding = sequence.SetLoops(2, LoopType.Restart).OnComplete(() =>
        {
            _grinding = null;
            if (m_OintmentImage != null) m_OintmentImage.RaycastTarget = true;
        });
        sequence.Play();
    }

    /// <summary>The ointment taken: it goes into the bag, and the mortar is used up.</summary>
    public void Btn_GetOintmentImage()
    {
        var data = Data;
        var bag = m_Bag ?? Window_Bag.Current;
        if (data == null || bag == null || IsGrinding || data.GetOpreationData(OintmentKey)) return;
        if (!data.HasItem(Ointment))
        {
            Log.Error($"{GameObject}: the item table has no {Ointment}; the ointment stays in the mortar");
            return;
        }
        // One tap, one frame: the bag and the progress land together, so a kill leaves both or neither.
        if (!OneOfAKind.Give(bag, data, Ointment)) return;
        data.SaveOperationData(OintmentKey);
        m_OintmentImage?.Hide(false);
        m_IsDelete = true;
    }

    public override void Close()
    {
        // Closed while grinding: the herbs are ground all the same, and the ointment waits to be taken.
        if (_grinding != null)
        {
            _grinding.Kill();
            _grinding = null;
            m_MedicineImage?.InVisiable(false);
            m_OintmentImage?.Visiable(true);
        }
        base.Close();
    }
}
