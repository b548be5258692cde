using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The root of the whole user interface, built from the template "UIRoot": the layers that missions,
/// windows and pop-ups are placed in, the layout rule that fits the reference canvas to the screen, the
/// full-screen loading image and the floating message. The pop-up layer and the panel stack live in
/// UIRoot.Pops.cs.
/// </summary>
public sealed partial class UIRoot : Component
{
    public const float LoadFadeSeconds = 2f;
    public const float LoadYoYoSeconds = 0.5f;
    public const float FloatingSeconds = 3f;
    public const float FloatingRise = 200f;

    /// <summary>What the floating box adds around its text, in each direction together.</summary>
    public const float FloatingPadding = 50f;

    /// <summary>The widest a floating message's text runs before it wraps, in canvas units.</summary>
    public const float FloatingMaxTextWidth = 760f;

    /// <summary>Alpha of the see-through loading screen of a language switch.</summary>
    public const float TransLoadingAlpha = 0.4f;

    public static UIRoot? Instance { get; internal set; }

    [SerializeField] public Image? m_LoadImage;
    [SerializeField] public GameObject? m_LoadIconGo;
    [SerializeField] public RectTransform? m_FloatingTrans;
    [SerializeField] public Text? m_FloatingText;
    [SerializeField] public RectTransform? m_MissionPanel;

    /// <summary>Window layers by <see cref="Depth"/>: Down, Mid, Top.</summary>
    [SerializeField] public RectTransform?[] m_WindowPanels = new RectTransform?[3];
    [SerializeField] public RectMask? m_GameMask;
    [SerializeField] public GraphicRaycaster? m_GraphicRaycast;

    public Canvas? m_Canvas;
    public bool m_MatchHeight;
    public float m_MatchWidthSclae;
    public float m_MatchHeightScale;
    public Vector3 m_FullScreenScale = Vector3.One;
    public Vector2 m_FullScreenSize = new(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);

    /// <summary>The loading image's 2 s fade from black to clear; kept, replayed by <see cref="CloseLoading"/>.</summary>
    public Tweener<float>? m_LoadFadeTweener;

    /// <summary>Clear to black and back over 1 s; kept and paused until a panel change plays it.</summary>
    public Tweener<float>? m_LoadFadeYoYoTweener;

    /// <summary>The floating message's rise and fade; kept, restarted by each new message.</summary>
    public Sequence? m_FloatingTweener;

    /// <summary>
    /// Raised after the window changed shape and the canvas was fitted again: the pieces sized to the
    /// full screen when they were built (masks, black screens) follow through it.
    /// </summary>
    public event Action? ScreenFitted;

    private System.Numerics.Vector2 _fittedScreen;

    /// <summary>A desktop window can be resized at any time: the fit is checked every frame, and redone when the size changed.</summary>
    protected override void Update()
    {
        if (World.Screen.ScreenSize == _fittedScreen) return;
        FitScreen();
        ScreenFitted?.Invoke();
    }

    public void Init()
    {
        Instance = this;
        m_Canvas = GetComponent<Canvas>();
        FitScreen();
        InitGuide();
        BuildFloating();
        BuildLoadFades();
        InitPops();
    }

    /// <summary>Set up by the tutorial guide's file: its overlay's own start-up.</summary>
    partial void InitGuide();

    /// <summary>Set up by UIRoot.Pops.cs: the pop-in animation of the pop-up frame.</summary>
    partial void InitPops();

    private void FitScreen()
    {
        var screen = World.Screen.ScreenSize;
        _fittedScreen = screen;
        var scaler = GetComponent<CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
        var fit = ScreenFit.For(screen.X, screen.Y, reference.X, reference.Y);
        m_MatchHeight = fit.MatchHeight;
        if (scaler != null) scaler.MatchWidthOrHeight = fit.MatchHeight ? 1f : 0f;
        if (!fit.MatchHeight) return;
        m_MatchWidthSclae = fit.MatchWidthScale;
        m_MatchHeightScale = fit.MatchHeightScale;
        m_FullScreenScale = fit.FullScreenScale;
        m_FullScreenSize = fit.FullScreenSize;
        // A loading image authored at a fixed size grows to the screen; one stretched to the canvas covers it already.
        if (m_LoadImage != null && m_LoadImage.Transform.AnchorMin == m_LoadImage.Transform.AnchorMax)
            m_LoadImage.Transform.SizeDelta = m_FullScreenSize;
    }

    private void BuildFloating()
    {
        if (m_FloatingTrans == null || m_FloatingText == null)
        {
            Log.Error($"{GameObject}: the floating message needs m_FloatingTrans and m_FloatingText; messages will not show");
            return;
        }
        var tweens = World.Tweens;
        var box = m_FloatingTrans.GetComponent<Image>();
        var text = m_FloatingText;
        var sequence = tweens.Sequence().SetTarget(this);
        sequence.Append(tweens.MoveLocalY(m_FloatingTrans, FloatingRise, FloatingSeconds));
        if (box != null) sequence.Insert(0f, tweens.To(() => box.Alpha, a => box.Alpha = a, 0f, FloatingSeconds).SetTarget(box));
        sequence.Insert(0f, tweens.To(() => text.Alpha, a => text.Alpha = a, 0f, FloatingSeconds).SetTarget(text));
        m_FloatingTweener = sequence.SetAutoKill(false);
        // Played to its end once, so the box starts risen and clear: no empty message shows before the first one,
        // and each Restart goes back to the authored place and colours.
        m_FloatingTweener.Complete();
    }

    private void BuildLoadFades()
    {
        if (m_LoadImage == null)
        {
            Log.Error($"{GameObject}: no m_LoadImage; loading screens will not show");
            return;
        }
        var image = m_LoadImage;
        var tweens = World.Tweens;
        image.Color = Color.Black;
        m_LoadFadeTweener = tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, LoadFadeSeconds).SetAutoKill(false).SetTarget(this);
        m_LoadFadeTweener.Complete();
        m_LoadFadeYoYoTweener = tweens.To(() => image.Alpha, a => image.Alpha = a, 1f, LoadYoYoSeconds)
            .SetLoops(2, LoopType.Yoyo).SetAutoKill(false).SetTarget(this).Paused();
    }

    /// <summary>Shows a message by text id that rises and fades; <paramref name="restart"/> plays the rise again.</summary>
    public void ShowFloatingText(TextID textId, bool restart)
    {
        if (m_FloatingText == null) return;
        m_FloatingText.SetText(textId);
        FitFloatingBox(restart);
    }

    /// <summary>The same with a text of its own.</summary>
    public void ShowFloatingText(string text, bool restart)
    {
        if (m_FloatingText == null) return;
        m_FloatingText.Content = text ?? "";
        FitFloatingBox(restart);
    }

    private void FitFloatingBox(bool restart)
    {
        if (m_FloatingTrans == null || m_FloatingText == null) return;
        // A long message wraps instead of running off the screen.
        var width = MathF.Min(m_FloatingText.PreferredWidth, FloatingMaxTextWidth);
        m_FloatingTrans.SizeDelta = new Vector2(width + FloatingPadding, m_FloatingText.GetPreferredHeight(width) + FloatingPadding);
        if (restart) m_FloatingTweener?.Restart();
    }

    /// <summary>A see-through dark screen that catches taps, with the loading mark: a language switch.</summary>
    public void ShowTransLoading() => ShowLoading(new Color(0f, 0f, 0f, TransLoadingAlpha));

    /// <summary>An opaque black screen that catches taps, with the loading mark: a mission being built.</summary>
    public void ShowBlackLoading() => ShowLoading(Color.Black);

    private void ShowLoading(Color color)
    {
        if (m_LoadImage == null) return;
        // A fade-out still running from the last CloseLoading would otherwise clear this screen again.
        m_LoadFadeTweener?.Pause();
        m_LoadImage.Color = color;
        m_LoadImage.RaycastTarget = true;
        m_LoadIconGo?.SetActive(true);
    }

    /// <summary>Lets taps through again and hides the mark; fades the screen out over 2 s, or clears it at once.</summary>
    public void CloseLoading(bool Fade)
    {
        if (m_LoadImage == null) return;
        m_LoadImage.RaycastTarget = false;
        m_LoadIconGo?.SetActive(false);
        if (Fade && m_LoadFadeTweener != null) m_LoadFadeTweener.Restart();
        else
        {
            m_LoadFadeTweener?.Pause();
            m_LoadImage.Alpha = 0f;
        }
    }

    /// <summary>True while the loading image catches the taps (a loading screen, a scene change, a blocked moment).</summary>
    public bool IsInputBlocked => m_LoadImage != null && m_LoadImage.RaycastTarget && m_LoadImage.GameObject.ActiveInHierarchy;

    /// <summary>Makes the loading image catch every tap, whatever it shows, or let taps through again.</summary>
    public void BlockTaps(bool block)
    {
        if (m_LoadImage != null) m_LoadImage.RaycastTarget = block;
    }

    /// <summary>True while the loading image keeps taps from the game.</summary>
    public bool IsLoadingBlocking => m_LoadImage != null && m_LoadImage.RaycastTarget && m_LoadImage.IsActiveAndEnabled;

    public RectTransform? GetWindowLayer(Depth depth)
    {
        var index = (int)depth;
        return m_WindowPanels != null && index >= 0 && index < m_WindowPanels.Length ? m_WindowPanels[index] : null;
    }
}
