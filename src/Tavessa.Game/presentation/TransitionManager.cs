using System.Collections;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Rendering;

namespace tavessa;

/// <summary>
/// The blend between two scenes: the last frame of the old scene and the first of the new one are drawn
/// into two render textures, then for one second of game time the screen shows the old picture with
/// the new one fading in over it. Drawn with plain alpha blending of the two pictures, no shader. Taps are
/// kept from the game from the start of a transition until its blend has ended.
/// </summary>
public sealed class TransitionManager : Component, IDrawListPostProcessor
{
    public static TransitionManager? Instance { get; internal set; }

    public RenderTexture? m_PrevRender;
    public RenderTexture? m_NextRender;
    public RenderTexture? m_PrevTex;
    public RenderTexture? m_NextTex;
    public float m_Progress;
    public bool m_Transation;

    /// <summary>Set by the mission manager once the new mission is shown.</summary>
    public bool m_NextSceneReady;

    private RenderTexture? _captureTarget;

    public TransitionPhase Phase { get; private set; } = TransitionPhase.Idle;

    /// <summary>When the blend has ended; the UI root lets taps through again from here.</summary>
    public event Action? BlendFinished;

    protected override bool WantsFrameSteps => false;

    protected override void Awake()
    {
        Instance = this;
        // Allocated once at the screen's size and reused by every transition.
        var screen = World.Screen.ScreenSize;
        m_PrevRender = new RenderTexture("TransitionPrev", (int)screen.X, (int)screen.Y);
        m_NextRender = new RenderTexture("TransitionNext", (int)screen.X, (int)screen.Y);
        if (!World.PostProcessors.Contains(this)) World.PostProcessors.Add(this);
    }

    protected override void OnDestroy() => World.PostProcessors.Remove(this);

    /// <summary>Starts a transition: the current frame is captured as the old picture.</summary>
    public void Transation()
    {
        m_NextSceneReady = false;
        UIRoot.Instance?.BlockTaps(true);
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        Phase = TransitionPhase.CapturingOld;
        _captureTarget = m_PrevRender;
        yield return WaitForEndOfFrame.Instance;
        m_PrevTex = m_PrevRender;
        _captureTarget = null;

        Phase = TransitionPhase.WaitingForNewScene;
        while (!m_NextSceneReady) yield return null;

        Phase = TransitionPhase.CapturingNew;
        _captureTarget = m_NextRender;
        yield return WaitForEndOfFrame.Instance;
        m_NextTex = m_NextRender;
        _captureTarget = null;
        m_Transation = true;
        // The mission manager may have let taps through while it built the scene; the blend keeps them out.
        UIRoot.Instance?.BlockTaps(true);

        Phase = TransitionPhase.Blending;
        while (m_Progress < 1f)
        {
            m_Progress += Time.DeltaTime;
            yield return null;
        }
        m_Transation = false;
        m_PrevTex = null;
        m_NextTex = null;
        m_Progress = 0f;
        Phase = TransitionPhase.Idle;
        UIRoot.Instance?.BlockTaps(false);
        BlendFinished?.Invoke();
    }

    /// <summary>
    /// Applied to every frame's draw list before the host draws it: a capture frame is drawn into its
    /// render texture, a blend frame becomes the two pictures, any other frame passes unchanged.
    /// </summary>
    public void PostProcess(DrawList frame)
    {
        if (_captureTarget != null)
        {
            frame.Target = _captureTarget;
            return;
        }
        if (!m_Transation || m_PrevTex == null || m_NextTex == null) return;
        var size = frame.CanvasSize;
        var clear = frame.ClearColor;
        frame.Clear();
        frame.ClearColor = clear;
        var full = new Rect(-size / 2f, size);
        frame.AddRect(m_PrevTex, full, Color.White);
        frame.AddRect(m_NextTex, full, Color.White.WithAlpha(Math.Clamp(m_Progress, 0f, 1f)));
    }
}
