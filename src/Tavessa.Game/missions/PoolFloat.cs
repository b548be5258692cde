using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The cast of a pool pop-up (the dream pond and the rainy pool) around its <see cref="FishingLine"/>: the bait is
/// used up and the cast saved in the same tap, so a restart during the wait finds a bitten line and no bait; a
/// restore puts a saved cast back at the bite; once the box is off the hook the float goes under.
/// </summary>
public sealed class PoolFloat
{
    public const float GoneY = -350f;

    private readonly string _castKey;
    private readonly string _boxKey;

    /// <param name="castKey">Mission value that is 1 from the cast until the box is taken.</param>
    /// <param name="boxKey">Operation key saved when the box is taken off the hook.</param>
    public PoolFloat(string castKey, string boxKey)
    {
        _castKey = castKey;
        _boxKey = boxKey;
    }

    /// <summary>A line is out and has bitten: the next tap on the float pulls it.</summary>
    public bool Bitten { get; private set; }

    private bool CastSaved(GameDataManager data) => data.GetMissionData(_castKey, 0) == 1 && !data.GetOpreationData(_boxKey);

    /// <summary>A cast saved before its box was taken comes back as a bitten line.</summary>
    public void Restore(GameDataManager data, RectTransform? line)
    {
        if (!CastSaved(data)) return;
        Bitten = true;
        if (line != null) line.AnchoredPosition = line.AnchoredPosition with { Y = FishingLine.BittenY };
    }

    /// <summary>
    /// The float tapped: pulls a bitten line once its trigger takes taps again, or casts with
    /// <paramref name="baitItem"/> selected. Returns false when the tap was neither, so the pop-up may use it.
    /// </summary>
    public bool Tap(TweenManager tweens, GameDataManager data, Window_Bag bag, string baitItem, RectTransform? line, Image? trigger,
        params Image?[] catches)
    {
        if (Bitten)
        {
            if (trigger != null && !trigger.RaycastTarget) return true;
            Bitten = false;
            if (line != null) FishingLine.Pull(tweens, line, catches);
            return true;
        }
        if (!bag.IsSelect(baitItem)) return false;
        if (data.GetMissionData(_castKey, 0) == 1 || data.GetOpreationData(_boxKey)) return true;
        SoundManager.Instance?.PlayEffect(SoundName.effect_fish);
        bag.UseItem(true);
        data.SaveMissionData(_castKey, 1);
        Bitten = true;
        FishingLine.Bite(tweens, line, trigger);
        return true;
    }

    /// <summary>The box is off the hook: its pictures go back to the pool's layer, hidden, and the float goes under.</summary>
    public static void BoxTaken(TweenManager tweens, RectTransform? line, params Image?[] boxes)
    {
        var parent = line?.Parent;
        foreach (var box in boxes)
        {
            if (box == null) continue;
            if (parent != null) box.Transform.SetParent(parent, worldPositionStays: true);
            box.Hide(false);
        }
        if (line != null) tweens.MoveAnchoredY(line, GoneY, 0.5f).SetTarget(line);
    }
}
