using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The overlay over every mission: gold counter, place name (which opens the map), the hint, settings,
/// mail, map and free-gold buttons, the black screen with chapter titles, the floating message, the tap
/// ripple and the turning decorations.
/// </summary>
public sealed class Window_Common : WindowBase, IMissionOverlay
{
    public const string DelayCloseFloating = "DelayCloseFloating";
    public const float FloatingSeconds = 2f;
    /// <summary>
    /// The first ChapterIndex with the mail button: 4 hides it, 5 shows it unless CloseChange is
    /// set.
    /// </summary>
    public const int MailChapter = 5;
    /// <summary>
    /// The first ChapterIndex at which RefreshName shows the place name, and with it the way to the
    /// map.
    /// </summary>
    public const int NameChapter = 4;
    /// <summary>Room above and below the place name, so the plaque's wood frames the text.</summary>
    public const float NamePadding = 26;

    public Image? m_ScreenImage;
    public Image? m_MissionNameBg;
    public Image? m_LaternLight;
    public Image? m_MapTrigger;
    public Image? m_TitleImage;
    public Image? m_ChangeMail;
    public Text? m_TitleText;
    public Text? m_MissionNameText;
    public Text? m_FloatingText;
    public Text? m_GoldText;
    public RectTransform? m_BackTrans;
    public RectTransform? m_ShadowTrans;
    public RectTransform? m_TaiChiTrans;
    public RectTransform? m_LaternTrans;
    public RectTransform? m_MissionNameTrans;
    public RectTransform? m_ClickEffectTrans;
    public RectTransform? m_FloatingTrans;
    public GameObject? m_TaiChiGo;
    public GameObject? m_FloatingGo;
    public Image? m_FreeGold;
    public Image?[] m_Laterns = new Image?[2];

    public Sequence? m_ClickTweener;

    private Tween? _screenTween;
    private Tween? _mailPunch;
    /// <summary>
    /// Looping tweens that Open plays and Close pauses; they are kept for the life of the window.
    /// </summary>
    private readonly List<Tween> _decorations = new();
    /// <summary>
    /// Handed to each raycast in ShowClickEffect, so a tap needs no new list.
    /// </summary>
    private readonly List<RaycastResult> _hits = new();

    /// <summary>The overlay, once it was created.</summary>
    public static Window_Common? Current => ScreenAssets.Existing<Window_Common>(WindowName.Window_Common);

    private static GameDataManager? Data => GameDataManager.Instance;

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        if (m_MissionNameBg != null) m_MissionNameTrans = m_MissionNameBg.Transform;
        if (m_FloatingText != null) m_FloatingTrans = m_FloatingText.Transform;
        BuildDecorations();
        BuildRipple();
        BuildBlackScreen();
        // A black screen stretched over its parent covers any screen already; a fixed one takes the full-screen size.
        FullScreenFit.Follow(m_ScreenImage?.Transform);
        GameDataManager.GoldChanged += OnGoldChanged;
        EscapeRouter.RegisterFallback(GameObject, OpenSettingsByKey);
        if (m_TitleText != null) EscapeRouter.Register(m_TitleText.GameObject, SkipTitle, () => IsTitleShowing);
    }

    /// <summary>True while the typed title is on the black screen (typing, or waiting to fade).</summary>
    public bool IsTitleShowing =>
        m_TitleText != null && m_TitleText.IsActiveAndEnabled && m_TitleText.Alpha > 0.01f && m_ScreenImage?.RaycastTarget == true;

    /// <summary>
    /// A tap on the black screen or Escape during the typed title: the first shows the whole text at once
    /// (and lets the scene's fade begin), the next, once the words have been seen, ends the wait and the fade.
    /// </summary>
    public void SkipTitle()
    {
        if (!IsTitleShowing) return;
        var typing = _titleTyping;
        _titleTyping = null;
        if (typing != null && typing.IsActive) typing.Complete();
        else World.Tweens.CompleteTarget(m_TitleText!);
    }

    private Tween? _titleTyping;

    /// <summary>Escape in a scene with nothing open opens the settings; not while the screen is black or the ending plays.</summary>
    private bool OpenSettingsByKey()
    {
        if (EndTime || m_ScreenImage?.RaycastTarget == true || MissionManager.Instance?.m_MissionNow == null) return false;
        Btn_ShowCloseConfirm();
        return true;
    }

    protected override void OnDestroy() => GameDataManager.GoldChanged -= OnGoldChanged;

    private void OnGoldChanged(int _) => RefreshGold();

    private void BuildDecorations()
    {
        var tweens = World.Tweens;
        if (m_LaternLight != null)
        {
            var light = m_LaternLight;
            // Fades the light to 0 in one second and back in the next, without end.
            Keep(tweens.To(() => light.Alpha, a => light.Alpha = a, 0f, 1f).SetLoops(-1, LoopType.Yoyo));
        }
        Keep(Turn(m_BackTrans, -360f, 4f));
        Keep(Turn(m_ShadowTrans, -360f, 4f));
        Keep(Turn(m_TaiChiTrans, 360f, 8f));
        // Swings between the starting angle and 2.5 degrees, 2.5 seconds each way.
        if (m_LaternTrans != null)
            Keep(tweens.RotateTo(m_LaternTrans, new Vector3(0, 0, 2.5f), 2.5f, RotateMode.Fast)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>
    /// A relative full turn ends at the angle it started from, so restarting the loop shows no
    /// jump. With -360 degrees in 4 seconds the speed is 90 degrees a second; the 360 in 8 seconds
    /// turns the other way at half that.
    /// </summary>
    private Tween? Turn(RectTransform? rect, float degrees, float seconds) =>
        rect == null ? null : World.Tweens.RotateTo(rect, new Vector3(0, 0, degrees), seconds, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    private void Keep(Tween? tween)
    {
        // Turn gives null for a part that is not there, so that decoration is simply left out.
        if (tween == null) return;
        // Auto-kill is off because Open and Close play and pause the same tweens again and again.
        tween.SetAutoKill(false).Pause();
        _decorations.Add(tween);
    }

    private void BuildRipple()
    {
        if (m_ClickEffectTrans == null) return;
        var rect = m_ClickEffectTrans;
        rect.LocalScale = Vector3.Zero;
        var image = rect.GameObject.GetComponent<Image>();
        var sequence = World.Tweens.Sequence();
        // Both parts are inserted at 0, so the ripple grows to full size while it fades out in the
        // same half second.
        sequence.Insert(0, World.Tweens.ScaleTo(rect, 1f, 0.5f));
        if (image != null) sequence.Insert(0, World.Tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, 0.5f));
        sequence.SetAutoKill(false);
        // Left at its end, where the image is faded out, so nothing shows until ShowClickEffect
        // restarts it.
        sequence.Complete();
        m_ClickTweener = sequence;
    }

    private void BuildBlackScreen()
    {
        if (m_ScreenImage == null) return;
        var screen = m_ScreenImage;
        _screenTween = World.Tweens.To(() => screen.Alpha, a => screen.Alpha = a, 0f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        // The game starts with the screen clear, and the image must not catch clicks while it
        // cannot be seen.
        _screenTween.Complete();
        screen.RaycastTarget = false;
    }

    public override void Open()
    {
        base.Open();
        foreach (var tween in _decorations) tween.Play();
        RefreshGold();
        RefreshMail();
    }

    public override void Close()
    {
        base.Close();
        foreach (var tween in _decorations) tween.Pause();
    }

    public void RefreshGold()
    {
        if (m_GoldText != null && Data != null) m_GoldText.Content = Data.GoldCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The notice mail is offered from chapter 5 until the player closes it for good. Before chapter 5 it
    /// is hidden too: after progress was deleted the button must not stay from the earlier game.
    /// </summary>
    private void RefreshMail()
    {
        // Without game data the button stays as it is.
        if (m_ChangeMail == null || Data == null) return;
        if (Data.CloseChange || Data.ChapterIndex < MailChapter) HideMail();
        else ShowMail();
    }

    /// <summary>Shows the mail button and its wobble; one wobble at a time, however often it is asked for.</summary>
    public void ShowMail()
    {
        if (m_ChangeMail == null) return;
        m_ChangeMail.GameObject.SetActive(true);
        // The wobble loops for ever, so an active one never needs a second beside it.
        if (_mailPunch is { IsActive: true }) return;
        _mailPunch = World.Tweens.PunchRotation(m_ChangeMail.Transform, new Vector3(0, 0, 10), 1f, 7)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(m_ChangeMail.Transform);
    }

    public void HideMail()
    {
        _mailPunch?.Kill();
        _mailPunch = null;
        if (m_ChangeMail == null) return;
        // A wobble killed halfway leaves the button tilted, so the rotation is set back for the
        // next showing.
        m_ChangeMail.Transform.LocalEulerRaw = Vector3.Zero;
        m_ChangeMail.GameObject.SetActive(false);
    }

    /// <summary>How many wobbles run on the mail button (at most one).</summary>
    public int MailTweenCount => m_ChangeMail == null ? 0 : World.Tweens.TweensOf(m_ChangeMail.Transform).Count;

    public void RefreshName()
    {
        // The text and plaque size are set before the name is shown, and also when it stays
        // hidden.
        RefreshLanguageText();
        if (Data == null) return;
        if (Data.ChapterIndex < NameChapter) HideMissionName(true);
        else ShowMissionName(true);
    }

    public void RefreshLanguageText()
    {
        var mission = MissionHooks.Current;
        if (m_MissionNameText != null)
        {
            // A negative mission number means an empty name. Missions 0 and 1 both give text id
            // 200, missions 2 and 3 give 201.
            m_MissionNameText.Content = mission < 0 ? "" : ScreenAssets.Text(PlaceNameId(mission));
            if (m_MissionNameTrans != null)
                m_MissionNameTrans.SizeDelta = new Vector2(m_MissionNameText.PreferredWidth + 100, m_MissionNameText.PreferredHeight + NamePadding);
        }
        if (m_FreeGold != null) m_FreeGold.Sprite = ScreenAssets.Sprite(FreeGoldSprite(ScreenAssets.Language));
    }

    /// <summary>The text id of the place of a mission: each pair of missions shares one place.</summary>
    public static string PlaceNameId(int mission) => ((mission + 2) / 2 + 199).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Language numbers other than 1 and 6 share the FreeGold_en sprite.
    /// </summary>
    public static string FreeGoldSprite(int language) => language switch
    {
        1 => "FreeGold_cn",
        6 => "FreeGold_jp",
        _ => "FreeGold_en",
    };

    public void ShowMissionName(bool rightNow) => SetMissionName(1, rightNow);

    public void HideMissionName(bool rightNow) => SetMissionName(0, rightNow);

    // The fading forms leave the map trigger as the immediate forms do: a shown name opens the map.
    private void SetMissionName(float alpha, bool rightNow)
    {
        if (rightNow)
        {
            GraphicFade.Set(m_MissionNameBg, alpha);
            GraphicFade.Set(m_MissionNameText, alpha);
        }
        else
        {
            GraphicFade.Fade(m_MissionNameBg, alpha, 1f);
            GraphicFade.Fade(m_MissionNameText, alpha, 1f);
        }
        SetMapTrigger(alpha > 0);
    }

    private void SetMapTrigger(bool catches)
    {
        if (m_MapTrigger != null) m_MapTrigger.RaycastTarget = catches;
    }

    public void ShowBlackScreen(bool rightNow)
    {
        if (m_ScreenImage == null || _screenTween == null) return;
        // Clicks are blocked from the start of the fade, not only once the screen is black.
        m_ScreenImage.RaycastTarget = true;
        // A chapter picture left from an earlier card would otherwise lie on the plain black
        // screen.
        m_TitleImage?.GameObject.SetActive(false);
        if (rightNow) _screenTween.Rewind();
        else _screenTween.PlayBackwards();
    }

    public void HideBlackScreen(bool rightNow)
    {
        if (m_ScreenImage == null || _screenTween == null) return;
        // Clicks pass through at once, even while the black is still fading.
        m_ScreenImage.RaycastTarget = false;
        if (rightNow)
        {
            _screenTween.Complete();
            m_TitleImage?.GameObject.SetActive(false);
        }
        else
        {
            // Restart begins from opaque, so the screen is fully black on the first step wherever
            // the tween stood.
            _screenTween.Restart();
            GraphicFade.Fade(m_TitleImage, 0, 1f);
        }
    }

    /// <summary>The chapter title card: opaque at once, the title picture fades in.</summary>
    public void ShowBlackScreen(SpriteTextId ID)
    {
        if (!CoverAtOnce()) return;
        if (m_TitleImage == null) return;
        m_TitleImage.Sprite = LanguageManager.Instance?.GetSpriteText(ID);
        // Has to follow the sprite change, because the native size is taken from the sprite.
        m_TitleImage.SetNativeSize();
        GraphicFade.Set(m_TitleImage, 0);
        m_TitleImage.Color = new Color(1, 1, 1, 0);
        // Activated only after its alpha is 0, so the picture does not flash before the fade.
        m_TitleImage.GameObject.SetActive(true);
        GraphicFade.Fade(m_TitleImage, 1, 1f);
    }

    /// <summary>The typed title: opaque at once, then the text of <paramref name="ID"/> types itself in at ten characters a second.</summary>
    public void ShowBlackScreen(string ID, Action? FinishCallBack)
    {
        if (!CoverAtOnce()) return;
        if (m_TitleText == null) { FinishCallBack?.Invoke(); return; }
        var title = m_TitleText;
        var text = ScreenAssets.Text(ID);
        title.Content = text;
        title.Transform.SizeDelta = new Vector2(800, title.GetPreferredHeight(800));
        World.Tweens.KillTarget(title);
        title.Color = Color.White;
        title.Content = "";
        title.GameObject.SetActive(true);
        title.Enabled = true;
        _titleTyping = World.Tweens.Text(() => title.Content, s => title.Content = s, text, Math.Max(text.Length * 0.1f, 0.01f), richText: true)
            .SetEase(Ease.Linear).SetTarget(title)
            .OnComplete(() =>
            {
                _titleTyping = null;
                FinishCallBack?.Invoke();
            });
    }

    /// <summary>
    /// Stops a running fade and jumps to black; false, changing nothing, when there is no black
    /// image or tween.
    /// </summary>
    private bool CoverAtOnce()
    {
        if (m_ScreenImage == null || _screenTween == null) return false;
        _screenTween.Pause();
        m_ScreenImage.RaycastTarget = true;
        _screenTween.Rewind();
        return true;
    }

    public void ShowFloatingText(string textId) => ShowTop(ScreenAssets.Text(textId));

    /// <summary>
    /// Shows <paramref name="text"/> for two seconds from now, whatever was showing before. The timer runs on the
    /// game-wide delay service, not on this window: closing the overlay (settings, back to the start) must not
    /// cancel it, or the old message would show again when the overlay comes back.
    /// </summary>
    public void ShowTop(string text)
    {
        var routines = CoroutineManager.Instance;
        routines?.RemoveCoroutine(DelayCloseFloating);
        if (m_FloatingText != null) m_FloatingText.Content = text;
        m_FloatingGo?.SetActive(true);
        if (routines != null) routines.AddCoroutine(DelayCloseFloating, CloseFloatingLater());
        else Log.Warning($"{GameObject}: no delay service; the floating message '{text}' stays until the next one");
    }

    /// <summary>
    /// Takes the floating message down now if it still shows the text of <paramref name="textId"/>; a message
    /// shown since then stays for its own time.
    /// </summary>
    public void HideFloatingText(string textId)
    {
        if (m_FloatingGo is not { ActiveSelf: true } || m_FloatingText?.Content != ScreenAssets.Text(textId)) return;
        CoroutineManager.Instance?.RemoveCoroutine(DelayCloseFloating);
        m_FloatingGo.SetActive(false);
    }

    private IEnumerator CloseFloatingLater()
    {
        yield return new WaitForSeconds(FloatingSeconds);
        // The overlay may be gone by now (the game dropped or reset); the routine outlives it.
        if (!IsDestroyed) m_FloatingGo?.SetActive(false);
    }

    protected override void Update()
    {
        if (World.Input.GetMouseButtonDown(0)) ShowClickEffect();
    }

    /// <summary>The ink ripple where the pointer went down, only when it went down on empty screen.</summary>
    public void ShowClickEffect()
    {
        if (m_ClickEffectTrans == null || m_ClickTweener == null) return;
        var screen = World.Input.PointerPosition;
        // A hit on any raycast target means that the tap belongs to the UI, so no ripple is drawn.
        if (UiRaycaster.RaycastTop(World, screen, _hits).IsValid) return;
        var canvas = RectTransformUtility.ScreenToCanvas(World, screen);
        // The pointer is in screen units and the ripple lives on the canvas, hence the conversion;
        // its own depth is kept.
        m_ClickEffectTrans.Position = new Vector3(canvas.X, canvas.Y, m_ClickEffectTrans.Position.Z);
        m_ClickTweener.Restart();
    }

    public void ChangeLatern(int type)
    {
        // Any type other than 0 gives purple lanterns; ShowChangeLatern passes 2 or 0.
        var purple = type != 0;
        SetSprite(0, purple ? "uiLanternPurple1" : "uiLantern1");
        SetSprite(1, purple ? "uiLanternPurple2" : "uiLantern2");
    }

    private void SetSprite(int index, string name)
    {
        // A missing array, slot or image is skipped, so a layout with fewer lanterns still works.
        if (m_Laterns != null && index < m_Laterns.Length && m_Laterns[index] is { } image) image.Sprite = ScreenAssets.Sprite(name);
    }

    /// <summary>Purple lanterns in the rainy face of each place (the odd missions up to 9).</summary>
    public static void ShowChangeLatern()
    {
        var common = Current;
        if (common == null) return;
        common.ChangeLatern(IsRainFace(MissionHooks.Current) ? 2 : 0);
    }

    void IMissionOverlay.ShowChangeLatern() => ShowChangeLatern();

    /// <summary>
    /// As PlaceNameId pairs 0 with 1, 2 with 3 and so on, these are the second missions of the
    /// first five places.
    /// </summary>
    public static bool IsRainFace(int mission) => mission is 1 or 3 or 5 or 7 or 9;

    /// <summary>
    /// False as long as there is no game data, so the buttons work then.
    /// </summary>
    private static bool EndTime => Data?.m_IsEndTime == true;

    public void Btn_ShowTip()
    {
        if (EndTime) return;
        ScreenAssets.PlayButton();
        // An open store is closed first and the hint is not opened by that tap. With neither
        // window open the tap opens the hint, and the next one closes it.
        if (ScreenAssets.IsOpen(WindowName.Window_Store)) m_manager?.CloseWindow(WindowName.Window_Store);
        else if (ScreenAssets.IsOpen(WindowName.Window_Tips)) m_manager?.CloseWindow(WindowName.Window_Tips);
        else m_manager?.OpenWindow<Window_Tips>(WindowName.Window_Tips);
    }

    public void Btn_ShowCloseConfirm()
    {
        if (EndTime) return;
        ScreenAssets.PlayButton();
        DialogHooks.Settings();
    }

    public void Btn_ShowMail()
    {
        ScreenAssets.PlayButton();
        DialogHooks.Change();
    }

    public void Btn_OpenMap()
    {
        // Refused before the sound, so a tap behind the hint or the store stays silent. Otherwise
        // the tap toggles the map.
        if (EndTime || ScreenAssets.IsOpen(WindowName.Window_Tips) || ScreenAssets.IsOpen(WindowName.Window_Store)) return;
        ScreenAssets.PlayButton();
        if (!ScreenAssets.IsOpen(WindowName.Window_Map)) m_manager?.OpenWindow<Window_Map>(WindowName.Window_Map);
        else m_manager?.CloseWindow(WindowName.Window_Map);
    }

    /// <summary>
    /// The finger is shown only when the store window could be opened.
    /// </summary>
    public void Btn_ShowStore() => Window_Store.OpenWindow()?.ShowFinger();
}
