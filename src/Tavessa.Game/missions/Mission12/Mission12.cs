using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The last painting, where the ending plays. The first entry shows the chapter-6 card, chooses the ending when
/// nothing chose it before (the fight or the end choice), and tells "32", which sends Xiaoye through the
/// memories of the other rooms; on the way back here "40" and the ending's own dialogues lead to the ending card
/// (or, for the second ending, to one more memory in the dream courtyard). None of these dialogues is saved:
/// the counter of this object alone orders them, so the template keeps the object when the scene closes.
/// </summary>
public class Mission12 : MissionBase
{
    public const string Jigsaw1Key = "CompleteJigsaw1Part";
    public const string Jigsaw2Key = "CompleteJigsaw2Part";
    public const float ShakeSeconds = 10f;
    public const float BlackSeconds = 1f;

    public Image? m_PaintImage;
    private RectTransform? m_PaintTrans;
    private Tween? _shake;

    /// <summary>This scene's own place in the ending's dialogues: 0 "32", 1 "40", 2 the ending's.</summary>
    public int m_EndIndex;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        m_PaintTrans = m_PaintImage?.Transform;
        if (m_PaintTrans != null)
            _shake = World.Tweens.ShakeScale(m_PaintTrans, ShakeSeconds, new Vector3(1f, 0f, 0f), 1f, 180f, true)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).Paused();
    }

    public override void Open()
    {
        base.Open();
        _shake?.Restart();
        SoundManager.Instance?.PlayBGM(SoundName.bgm_endmemory);
        SoundManager.Instance?.PauseRain();
        var data = GameDataManager.Instance;
        if (data == null || data.m_IsEndTime) return;
        TitleCard.Show(this, SpriteTextId.Ch6, () => { });
        data.m_IsEndTime = true;
        m_EndIndex = 0;
        if (data.m_EndIndex == 0)
            data.m_EndIndex = data.GetOpreationData(Jigsaw1Key) || data.GetOpreationData(Jigsaw2Key) ? 2 : 1;
    }

    public override void Close()
    {
        base.Close();
        _shake?.Pause();
    }

    public override void ChargeChat()
    {
        var data = GameDataManager.Instance;
        if (data == null) return;
        switch (m_EndIndex)
        {
            case 0:
                m_EndIndex = 1;
                Chat("32", () => Travel(MissionName.Mission2));
                break;
            case 1:
                m_EndIndex = 2;
                Chat("40", null);
                break;
            default:
                m_EndIndex = 0;
                ChargeEnding(data.m_EndIndex);
                break;
        }
    }

    private void ChargeEnding(int ending) => _ = ending switch
    {
        2 => Chat("42", () => FadeThenGo(MissionName.Mission2, true)),
        3 => Chat("42", () =>
        {
            m_ChargeChat = false;
            Chat("44", LastMemory);
        }),
        _ => Chat("41", () => FadeThenGo(MissionName.Mission14, true)),
    };

    private void LastMemory()
    {
        // The closed dialogue turned the checks on again; the black second before "62" must not start "32".
        m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(false);
        CoroutineManager.After(BlackSeconds, () =>
        {
            common?.HideBlackScreen(false);
            Chat("62", () => Travel(MissionName.Mission14));
        });
    }

    private void FadeThenGo(MissionName target, bool hideAtOnce)
    {
        m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(false);
        CoroutineManager.After(BlackSeconds, () =>
        {
            common?.HideBlackScreen(hideAtOnce);
            Travel(target);
        });
    }

    /// <summary>
    /// Starts a paragraph of the ending. One this build lacks is logged and skipped as if it had been told, so a
    /// missing dialogue shortens the ending instead of leaving the player in a scene with no way on.
    /// </summary>
    private bool Chat(string paragraph, Action? finished)
    {
        if (StoryCalls.Chat(paragraph, false, finished)) return true;
        Log.Warning($"{GameObject}: paragraph {paragraph} did not start; the ending goes on without it");
        finished?.Invoke();
        return true;
    }

    /// <summary>
    /// Leaves for the next place of the ending: the checks stop so the next dialogue waits for the return. A place
    /// this build cannot show is skipped (logged), and the ending goes on here: the chain is never left hanging.
    /// </summary>
    private void Travel(MissionName target)
    {
        var game = GameManager.Instance;
        if (game == null || !MissionHooks.Exists((int)target))
        {
            Log.Error($"{GameObject}: {target} cannot be shown; the ending goes on in {m_MissionName}");
            m_ChargeChat = true;
            return;
        }
        m_ChargeChat = false;
        game.GoTo(target, false, null);
    }
}
