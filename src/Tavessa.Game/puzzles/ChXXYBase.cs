using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The girl of the title screen in either of her looks: every 1 to 2.5 s her eye closes through its
/// sprites and opens again; it is open whenever she is hidden.
/// </summary>
public abstract class ChXXYBase : ChacaterBase
{
    public const float FirstWinkSeconds = 3f;
    public const float MinWinkSeconds = 1f;
    public const float MaxWinkSeconds = 2.5f;

    public Image? m_EyeImage;
    public Sprite?[] m_EyeSprites = Array.Empty<Sprite?>();
    public float m_WinkInterval;
    public float m_winkCD = FirstWinkSeconds;

    private Routine? m_WinkRoutine;

    protected override void Update()
    {
        base.Update();
        if (m_winkCD > m_timer) return;
        m_timer = 0f;
        m_winkCD = AnimRandom.Range(MinWinkSeconds, MaxWinkSeconds);
        // A long blink still running gives way to the new one rather than both writing the eye.
        if (m_WinkRoutine != null) StopCoroutine(m_WinkRoutine);
        m_WinkRoutine = StartCoroutine(Wink());
    }

    protected override void OnDisable()
    {
        m_WinkRoutine = null;
        ShowEye(0);
    }

    private IEnumerator Wink()
    {
        for (var i = 0; i < m_EyeSprites.Length; i++)
        {
            ShowEye(i);
            yield return new WaitForSeconds(m_WinkInterval);
        }
        for (var i = m_EyeSprites.Length - 1; i >= 0; i--)
        {
            ShowEye(i);
            yield return new WaitForSeconds(m_WinkInterval);
        }
        m_WinkRoutine = null;
    }

    private void ShowEye(int index)
    {
        if (m_EyeImage != null && index < m_EyeSprites.Length) m_EyeImage.Sprite = m_EyeSprites[index];
    }
}
