using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The first-visit tutorial of the room, run by the mission after its story checks while they are on. The
/// steps are taken in order; each is skipped once its flag is saved (the flags survive a new game), and the
/// first one still open runs. Spotlights point at fixed spots, so the room, its pop-ups and the bag column are
/// laid out to put the right control under each one.
/// </summary>
public sealed class Mission1Tutorial
{
    public const string StartAfter = "WatchChat4";
    public const string BedLessonDone = "Guide4";
    public const float FingerDragY = 200f;
    public const float FingerDragSeconds = 1f;
    public const float FingerFadeAt = 0.5f;
    public const float FingerFadeSeconds = 0.5f;

    public static readonly IReadOnlyList<TutorialStep> Steps = new[]
    {
        Step("Guide1", TutorialPreparation.BedPanel, "54", Spot("Guide1", -332f, 150f, 51f)),
        Step("Guide2", TutorialPreparation.BedPanelAndVase, null, Spot("Guide2", -128f, 15f, 50f)),
        Step("Guide3", TutorialPreparation.BedPanelAndVase, "55", Spot("Guide3", 350f, 0f, 100f)),
        Step("Guide4", TutorialPreparation.BedPanel, "56", Spot("Guide4", -518f, 0f, 50f)),
        TutorialStep.Gate("WatchChat45"),
        Step("Guide5", TutorialPreparation.None, null, Spot("Guide5", -353f, -26.5f, 36f)),
        Step("Guide6", TutorialPreparation.Shelf, null, Spot("Guide6", -166f, -71f, 39f)),
        Step("Guide7", TutorialPreparation.Shelf, null, Spot("Guide7", -465f, 0f, 100f)),
        Step("Guide8", TutorialPreparation.None, null, Spot("Guide8", -335f, -130f, 70f)),
        Step("Guide9", TutorialPreparation.Table, null, Spot("Guide9", -280f, 133f, 60f)),
        Step("Guide11", TutorialPreparation.Table, "57", Spot("Guide10", 505f, -32f, 42f), Spot("Guide11", -150f, 96f, 85f)),
        Step("Guide13", TutorialPreparation.Table, null, Spot("Guide12", 505f, 83f, 42f), Spot("Guide13", -112f, 114f, 33f)),
        Step("Guide14", TutorialPreparation.None, "58", Spot("Guide14", -503.5f, 220f, 30f)),
        Step("Guide17", TutorialPreparation.HintWindow, null, new TutorialSpot("Guide17", Vector2.Zero, 250f, Guide.DragStep)),
        Step("Guide18", TutorialPreparation.None, null, new TutorialSpot("Guide18", new Vector2(-503.5f, 220f), 30f, ClosesHints: true)),
    };

    private readonly Mission1 _mission;

    public Mission1Tutorial(Mission1 mission) => _mission = mission;

    /// <summary>The step that would run now: null before "WatchChat4", at an open gate, or when all are done.</summary>
    public static TutorialStep? Due(GameDataManager data)
    {
        if (!data.GetOpreationData(StartAfter)) return null;
        foreach (var step in Steps)
        {
            if (step.IsGate)
            {
                if (!data.GetOpreationData(step.WaitFor!)) return null;
                continue;
            }
            if (!data.GetPurchaseInfo(step.Flag)) return step;
        }
        return null;
    }

    public void Check()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        var step = Due(data);
        if (step != null) Run(step);
    }

    private void Run(TutorialStep step)
    {
        var guide = UIRoot.Instance?.m_Guide;
        if (guide == null)
        {
            Log.Error($"{_mission.GameObject}: no guide on the UI root for tutorial step {step.Flag}");
            _mission.m_ChargeChat = false;
            return;
        }
        Prepare(step.Preparation);
        if (step.Paragraph != null && StoryCalls.Chat(step.Paragraph, false, () => ShowSpot(guide, step, 0))) return;
        ShowSpot(guide, step, 0);
    }

    private void Prepare(TutorialPreparation preparation)
    {
        switch (preparation)
        {
            case TutorialPreparation.BedPanel:
                _mission.OpenBedPanel();
                break;
            case TutorialPreparation.BedPanelAndVase:
                _mission.OpenBedPanel();
                _mission.OpenPop(_mission.m_PopVase, nameof(Mission1.m_PopVase));
                break;
            case TutorialPreparation.Shelf:
                _mission.OpenPop(_mission.m_PopBoombo, nameof(Mission1.m_PopBoombo));
                break;
            case TutorialPreparation.Table:
                _mission.OpenPop(_mission.m_PopTable, nameof(Mission1.m_PopTable));
                break;
            case TutorialPreparation.HintWindow:
                if (!ScreenAssets.IsOpen(WindowName.Window_Tips)) WindowManager.Instance?.OpenWindow<Window_Tips>(WindowName.Window_Tips);
                break;
        }
    }

    private static void ShowSpot(Guide guide, TutorialStep step, int index)
    {
        var spot = step.Spots[index];
        Action? next = index + 1 < step.Spots.Count ? () => ShowSpot(guide, step, index + 1)
            : spot.ClosesHints ? CloseHints : null;
        guide.InitClick(spot.Position, spot.Radius, spot.Flag, next, spot.GuideType);
        if (spot.GuideType == Guide.DragStep) LoopDragFinger(guide);
    }

    /// <summary>
    /// The lantern toggles the hint window, but the open window's mask lies over the lantern and takes the
    /// passed-on tap; the lesson's tap shuts it here instead.
    /// </summary>
    private static void CloseHints()
    {
        if (ScreenAssets.IsOpen(WindowName.Window_Tips)) WindowManager.Instance?.CloseWindow(WindowName.Window_Tips);
    }

    /// <summary>The drag lesson's finger: from the spot it slides up and fades, over and over.</summary>
    private static void LoopDragFinger(Guide guide)
    {
        var finger = guide.m_FingerTrans;
        if (finger == null) return;
        var tweens = guide.World.Tweens;
        // The tap pointer's own motion goes first; its completion would otherwise start its yoyo again.
        tweens.CompleteTarget(finger);
        tweens.KillTarget(finger);
        var image = guide.m_FingerImage;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.MoveAnchoredY(finger, FingerDragY, FingerDragSeconds).SetEase(Ease.Linear));
        if (image != null)
        {
            tweens.KillTarget(image);
            image.Alpha = 1f;
            sequence.Insert(FingerFadeAt, tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, FingerFadeSeconds).SetEase(Ease.Linear));
        }
        sequence.SetLoops(-1, LoopType.Restart).SetTarget(finger);
        guide.m_Tweener = sequence;
    }

    private static TutorialStep Step(string flag, TutorialPreparation preparation, string? paragraph, params TutorialSpot[] spots) =>
        new(flag, preparation, paragraph, spots);

    private static TutorialSpot Spot(string flag, float x, float y, float radius) => new(flag, new Vector2(x, y), radius);
}
