using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// The root of the whole user interface, built from the template "UIRoot": the layers that missions,
/// windows and pop-ups are placed in, and the layout rule that fits the reference canvas to the screen.
/// </summary>
public sealed partial class UIRoot : Component
{
    public static UIRoot? Instance { get; internal set; }

    [SerializeField] public RectTransform? m_MissionPanel;

    /// <summary>Window layers by <see cref="Depth"/>: Down, Mid, Top.</summary>
    [SerializeField] public RectTransform?[] m_WindowPanels = new RectTransform?[3];
    [SerializeField] public GameObject? m_PopsGo;
    [SerializeField] public RectTransform? m_PopPanel;
    [SerializeField] public RectTransform? m_PopScaleTrans;
    [SerializeField] public RectTransform? m_FloatingTrans;
    [SerializeField] public GameObject? m_LoadIconGo;

    public bool m_MatchHeight;
    public float m_MatchWidthSclae;
    public float m_MatchHeightScale;
    public Vector3 m_FullScreenScale = Vector3.One;
    public Vector2 m_FullScreenSize = new(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);

    protected override bool WantsFrameSteps => false;

    public void Init()
    {
        Instance = this;
        var screen = World.Screen.ScreenSize;
        var scaler = GetComponent<Tavessa.Engine.UI.CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
        var fit = ScreenFit.For(screen.X, screen.Y, reference.X, reference.Y);
        m_MatchHeight = fit.MatchHeight;
        if (scaler != null) scaler.MatchWidthOrHeight = fit.MatchHeight ? 1f : 0f;
        if (!fit.MatchHeight) return;
        m_MatchWidthSclae = fit.MatchWidthScale;
        m_MatchHeightScale = fit.MatchHeightScale;
        m_FullScreenScale = fit.FullScreenScale;
        m_FullScreenSize = fit.FullScreenSize;
    }

    public RectTransform? GetWindowLayer(Depth depth)
    {
        var index = (int)depth;
        return m_WindowPanels != null && index >= 0 && index < m_WindowPanels.Length ? m_WindowPanels[index] : null;
    }
}
