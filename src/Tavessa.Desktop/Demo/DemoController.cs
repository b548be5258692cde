/*
 * Drives the demo scene from three entry points: Awake fills the texts, Start begins the looping
 * music and Btn_Demo plays the reaction to a tap. They share the world's DemoContext, which has to
 * be in the world before Awake runs. Without it Awake logs an error, and the other two do nothing.
 * The scene fields may be null, and the parts that use them are then skipped.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.Typography;
using Text = Tavessa.Engine.UI.Text;

namespace Tavessa.Desktop.Demo;

/// <summary>
/// The demo scene: fills one line per language from the text table, and when its button is tapped plays
/// the click, spins and grows the star, types the status line and then shows the "done" mark.
/// </summary>
public sealed class DemoController : Component
{
    public const string GreetingId = "demo_greeting";
    public const string PromptId = "demo_prompt";
    public const string DoneId = "demo_done";

    public Text[] m_LanguageTexts = Array.Empty<Text>();
    public Text? m_Status;
    public RectTransform? m_Star;
    public GameObject? m_Done;
    public AudioClip? m_ClickSound;
    public AudioClip? m_Music;

    /// <summary>The language (index into the table's columns) the status line is written in.</summary>
    public int m_StatusLanguage = 1;

    public int Taps { get; private set; }

    protected override void Awake()
    {
        var context = DemoContext.Of(World);
        if (context == null)
        {
            Log.Error($"{GameObject}: the demo was built without its context; nothing to show");
            return;
        }
        var fonts = FontLibrary.Of(World);
        // Stops at the shorter list: with three text objects only zh, en and de are filled. The
        // index serves both as table column and as font language.
        for (var i = 0; i < m_LanguageTexts.Length && i < DemoTextTable.Languages.Length; i++)
        {
            var line = m_LanguageTexts[i];
            if (line == null) continue;
            line.Content = context.Texts.Get(GreetingId, i);
            if (fonts?.FaceForLanguage(i) is { } face) line.Font = face;
        }
        if (m_Status != null) m_Status.Content = context.Texts.Get(PromptId, m_StatusLanguage);
        m_Done?.SetActive(false);
    }

    protected override void Start()
    {
        var context = DemoContext.Of(World);
        if (context != null && m_Music != null)
        {
            context.Music.Clip = m_Music;
            context.Music.Loop = true;
            context.Music.Volume = 0.4f;
            context.Music.Play();
        }
    }

    /// <summary>The demo button's handler.</summary>
    public void Btn_Demo()
    {
        var context = DemoContext.Of(World);
        if (context == null) return;
        Taps++;
        if (m_ClickSound != null) context.Effects.PlayOneShot(m_ClickSound);
        var tweens = context.Tweens;
        if (m_Star != null)
        {
            // The old tweens are completed, not just dropped, so that a quick second tap starts
            // from their end state and not from a half-grown star.
            tweens.KillTarget(m_Star, complete: true);
            // Two yoyo loops of 0.35 s grow the star and shrink it back in 0.7 s, as long as the
            // spin below. SetTarget is what lets KillTarget find these tweens on the next tap.
            tweens.ScaleTo(m_Star, 1.5f, 0.35f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutBack).SetTarget(m_Star);
            // One full turn back from the current angle: from 30 the end value is -330, which
            // looks the same as the start.
            tweens.RotateTo(m_Star, new Vector3(0, 0, m_Star.LocalEulerRaw.Z - 360f), 0.7f, RotateMode.FastBeyond360).SetTarget(m_Star);
        }
        if (m_Status != null)
        {
            var status = m_Status;
            // Killed before the text is cleared, so that an earlier typing tween cannot go on
            // writing into the status line.
            tweens.KillTarget(status);
            m_Done?.SetActive(false);
            status.Content = "";
            tweens.Text(() => status.Content, v => status.Content = v, context.Texts.Get(DoneId, m_StatusLanguage), 0.6f)
                .SetTarget(status)
                .OnComplete(() => m_Done?.SetActive(true));
        }
    }
}
