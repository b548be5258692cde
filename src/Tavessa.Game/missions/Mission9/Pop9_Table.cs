/*
 * Init prepares the blind's tween and one walk sequence per puppet, all paused, and the tap
 * handlers then only start, reverse or restart them. A puppet's saved key decides whether Init
 * shows it. Btn_MovePaint sets a puppet and starts its walk after the fade, Btn_Play repeats a
 * walk, and Close pauses them. Init must run first, since the handlers find no tweens before it.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The shadow stage behind the zither: a paper screen lit from behind, on which the three puppets walk once
/// they are set on it. Their walks (<see cref="PuppetWalk.Stage"/>) are the clue to the hat rack. Tapping the
/// screen with no puppet selected rolls its painted blind up or down.
/// </summary>
public class Pop9_Table : PopBase
{
    public const float BlindUpY = 325f;
    public const float BlindSeconds = 0.5f;
    public const float BobHalfSeconds = 0.5f;
    public const float RockDegrees = 15f;
    public const float RockHalfSeconds = 0.5f;
    public const float PuppetFadeSeconds = 1f;
    public static readonly string[] PuppetItems = { "M9Shadow1", "M9Shadow2", "M9Shadow3" };

    public Image?[] m_ShadowImages = new Image?[3];
    public RectTransform? m_PaintTrans;
    public Tween? m_PaintTweener;
    public bool m_UpPaint;

    private Sequence?[] _walks = Array.Empty<Sequence?>();

    /// <summary>
    /// Keys count from 1 while indexes count from 0, so puppet 0 is saved as "SetM9Shadow1".
    /// </summary>
    public static string SetKey(int puppet) => "SetM9Shadow" + (puppet + 1);

    public IReadOnlyList<Sequence?> Walks => _walks;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        if (m_PaintTrans != null)
            m_PaintTweener = World.Tweens.MoveAnchoredY(m_PaintTrans, BlindUpY, BlindSeconds).SetAutoKill(false).SetTarget(this).Paused();
        var data = GameDataManager.Instance;
        // A slot stays null when its image is missing or the stage has no walk for it, so users of
        // the array check for null.
        _walks = new Sequence?[m_ShadowImages.Length];
        for (var i = 0; i < m_ShadowImages.Length; i++)
        {
            if (m_ShadowImages[i] is not { } puppet) continue;
            if (data?.GetOpreationData(SetKey(i)) == true) puppet.Visiable(true);
            else puppet.InVisiable(false);
            if (i < PuppetWalk.Stage.Count) _walks[i] = BuildWalk(puppet.Transform, PuppetWalk.Stage[i]);
        }
    }

    private Sequence BuildWalk(RectTransform puppet, PuppetWalk walk)
    {
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        // The bob runs beside the legs and has to last as long as they do: the first walk's 26
        // half-bobs of 0.5 s make 13 s, matching legs of 5, 3, 2 and 3 s.
        sequence.Insert(0f, tweens.MoveAnchoredY(puppet, walk.BobY, BobHalfSeconds).SetLoops(walk.BobLoops, LoopType.Yoyo));
        foreach (var move in walk.Moves)
        {
            var facing = move.Mirrored ? -1f : 1f;
            sequence.InsertCallback(move.Start, () => puppet.LocalScale = new Vector3(facing, 1f, 1f));
            sequence.Insert(move.Start, tweens.MoveAnchoredX(puppet, move.X, move.Seconds).SetEase(Ease.Linear));
            // An even number of half-swings brings the puppet back to the angle it began the leg
            // with; 10 of them at 0.5 s fill a 5 s leg.
            sequence.Insert(move.Start, tweens.RotateTo(puppet, new Vector3(0f, 0f, move.Mirrored ? RockDegrees : -RockDegrees), RockHalfSeconds)
                .SetLoops(move.RockLoops, LoopType.Yoyo));
        }
        sequence.SetAutoKill(false).SetTarget(this).Paused();
        return sequence;
    }

    public void Btn_MovePaint()
    {
        var bag = Window_Bag.Current;
        var data = GameDataManager.Instance;
        for (var i = 0; i < PuppetItems.Length; i++)
        {
            if (bag == null || data == null || !bag.IsSelect(PuppetItems[i])) continue;
            // Saved before the item is used up, so a kill between the two leaves a spare puppet in
            // the bag, not a lost one.
            data.SaveOperationData(SetKey(i));
            bag.UseItem(true);
            var walk = i < _walks.Length ? _walks[i] : null;
            var fade = i < m_ShadowImages.Length ? m_ShadowImages[i]?.Show(true) : null;
            // The walk waits for the fade to end; with no image there is no fade and nothing
            // starts.
            fade?.OnComplete(() => walk?.Restart());
            SoundManager.Instance?.PlayEffect(SoundName.effect_playshadow);
            return;
        }
        if (m_PaintTweener == null) return;
        if (m_UpPaint) m_PaintTweener.PlayBackwards();
        else m_PaintTweener.PlayForward();
        // Records the direction last asked for, not the blind's position, so a tap during the
        // motion turns it round.
        m_UpPaint = !m_UpPaint;
    }

    public void Btn_Play(int index)
    {
        if (index < 0 || index >= _walks.Length) return;
        _walks[index]?.Restart();
        SoundManager.Instance?.PlayEffect(SoundName.effect_playshadow);
    }

    public override void Close()
    {
        base.Close();
        foreach (var walk in _walks) walk?.Pause();
    }
}
