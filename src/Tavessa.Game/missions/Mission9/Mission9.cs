using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The rainy main hall, lit by lightning: the door sealed by two masks, the altar with its candle and the
/// tray, and in chapter 7 the candy box, the ball stand, the firecrackers, the zither and the hat rack. The door
/// opens on a painting of the sunny courtyard; once "15" is told, tapping it ("16") carries Xiaoye back into
/// the dream. The candle and its light flicker only once the candle is lit: flickering from an unlit candle's
/// clear flame would show a flame that is not there.
/// </summary>
public sealed class Mission9 : MissionBase
{
    public const string ArrivalParagraph = "14";
    public const string DoorParagraph = "15";
    public const string PaintParagraph = "16";
    /// <summary>Told in the courtyard after "16"; once seen the painting is gone for good.</summary>
    public const string MemoryParagraph = "17";
    public const string DoorOperation = "OpenM9Door";
    public const string CandleOperation = "LightM9Candle";
    public const float BeforeDoorParagraph = 2f;
    public const float FlickerAlpha = 0.5f;
    public const float FlickerSeconds = 3f;
    public const float DoorFadeSeconds = 1f;

    public Image? m_FlashImage;
    public Image?[] m_DoorCloseImages = Array.Empty<Image?>();
    public Image?[] m_DoorMaskImages = new Image?[2];
    public Image? m_DoorCloseTrigger;
    public Image? m_CandleFire;
    public Image? m_LightImage;
    public Image? m_PaintImage;
    public Image? m_Paint2Image;

    private readonly SceneLoops _flicker = new();
    private readonly RainLightning _lightning = new();
    private bool _doorParagraphDue;

    private static GameDataManager? Data => GameDataManager.Instance;

    public RainLightning Lightning => _lightning;

    public bool IsFlickering => _flicker.Tweens.Count > 0 && _flicker.Tweens[0].IsPlaying;

    public override void Open()
    {
        base.Open();
        _doorParagraphDue = false;
        if (Data?.GetOpreationData(CandleOperation) == true) StartFlicker();
        SceneMusic.PlayRainy();
        _lightning.Start(this, m_FlashImage);
    }

    public override void Close()
    {
        base.Close();
        _flicker.Pause();
    }

    /// <summary>The candle is lit (its flame fades in over the item's second): then candle and light flicker.</summary>
    public void LightM9Candle() => CoroutineManager.After(ItemData.FadeSeconds, StartFlicker);

    private void StartFlicker()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (_flicker.Tweens.Count == 0)
        {
            var tweens = World.Tweens;
            foreach (var image in new[] { m_LightImage, m_CandleFire })
            {
                if (image == null) continue;
                image.Visiable();
                // Aimed at this mission, not the image: a fade on the image would otherwise complete the endless loop.
                _flicker.Loop(tweens.To(() => image.Alpha, a => image.Alpha = a, FlickerAlpha, FlickerSeconds)
                    .SetEase(Ease.InOutBounce).SetTarget(this));
            }
        }
        _flicker.Play();
    }

    /// <summary>
    /// "14" on the first visit; once the door is open, the painting shows, "15" follows 2 s later, and once "16"
    /// (or "17" in the courtyard) is seen the painting is gone.
    /// </summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (StoryCalls.Chat(ArrivalParagraph, true)) return;
        if (!data.GetOpreationData(DoorOperation)) return;
        ShowPainting(true);
        if (!StoryCalls.Seen(data, DoorParagraph))
        {
            if (_doorParagraphDue) return;
            _doorParagraphDue = true;
            m_ChargeChat = false;
            CoroutineManager.After(BeforeDoorParagraph, StartDoorParagraph);
            return;
        }
        if (StoryCalls.Seen(data, PaintParagraph) || StoryCalls.Seen(data, MemoryParagraph)) ShowPainting(false);
    }

    private void StartDoorParagraph()
    {
        _doorParagraphDue = false;
        if (IsDestroyed || !GameObject.ActiveInHierarchy || MissionManager.Instance?.m_MissionNow != this) return;
        // The painting takes taps at once: "16" may already be playing, and must not be cut off by "15" with its
        // way back to the dream. The checks resume when it closes.
        if (Window_Chat.Instance is { } chat && chat.GameObject.ActiveInHierarchy) return;
        // A paragraph that cannot start (unknown) must not leave the checks off for the visit.
        if (!StoryCalls.Chat(DoorParagraph, true)) m_ChargeChat = true;
    }

    private void ShowPainting(bool shown)
    {
        if (shown)
        {
            m_PaintImage?.Visiable();
            m_Paint2Image?.Visiable(true);
        }
        else
        {
            m_PaintImage?.InVisiable();
            m_Paint2Image?.InVisiable(false);
        }
    }

    /// <summary>Both masks are on and the lock has closed: the door and its masks fade, the painting is there behind.</summary>
    public void OpenDoor()
    {
        foreach (var image in m_DoorCloseImages) image?.Hide(DoorFadeSeconds);
        var trigger = m_DoorCloseTrigger;
        Tween? last = null;
        foreach (var mask in m_DoorMaskImages)
            if (mask != null) last = mask.Hide(DoorFadeSeconds);
        if (trigger != null)
        {
            trigger.RaycastTarget = false;
            if (last == null) trigger.GameObject.SetActive(false);
            else last.OnComplete(() => trigger.GameObject.SetActive(false));
        }
        ShowPainting(true);
    }

    /// <summary>The painting: "16", then back into the dream courtyard.</summary>
    public void Btn_PaintClick()
    {
        if (!StoryCalls.Chat(PaintParagraph, true, () => GameManager.Instance?.GoTo(MissionName.Mission2, true, null)))
            Log.Warning($"{GameObject}: paragraph {PaintParagraph} did not start (already seen or unknown)");
    }
}
