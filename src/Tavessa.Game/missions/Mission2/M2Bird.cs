using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The paper bird's picture, opened from the bag: two drawings side by side with five differences. Each pair
/// found is marked in both drawings and kept.
/// </summary>
public sealed class M2Bird : BagPopBase
{
    public const string FoundKey = "FindM2Bird";

    public Image?[] m_LeftTriggers = Array.Empty<Image?>();
    public Image?[] m_RightTriggers = Array.Empty<Image?>();

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        var data = GameDataManager.Instance;
        if (data == null) return;
        for (var i = 0; i < PairCount; i++)
        {
            if (!data.GetOpreationData(FoundKey + i)) continue;
            m_LeftTriggers[i]?.Visiable(false);
            m_RightTriggers[i]?.Visiable(false);
        }
    }

    public override void Open()
    {
        base.Open();
        AdManager.Instance?.HideBannerAd();
    }

    /// <summary>A difference found, tapped in either drawing.</summary>
    public void Btn_Click(int i)
    {
        if (i < 0 || i >= PairCount)
        {
            Log.Error($"{GameObject}: no difference pair {i}");
            return;
        }
        GameDataManager.Instance?.SaveOperationData(FoundKey + i);
        m_LeftTriggers[i]?.Show(false);
        m_RightTriggers[i]?.Show(false);
    }

    public int PairCount => Math.Min(m_LeftTriggers.Length, m_RightTriggers.Length);
}
