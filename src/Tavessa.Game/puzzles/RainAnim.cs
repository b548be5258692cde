using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Rain drops landing at fixed places: each image shows a two-frame splash from one of two sprite sets,
/// then stays hidden for 0 to 39 ticks of 0.08 s, each drop on its own random beat.
/// </summary>
public sealed class RainAnim : Component
{
    public const float TickSeconds = 0.08f;
    public const int PauseType = 3;
    public const int SplashFrames = 2;
    public const int MaxPauseTicks = 40;

    public Image?[] m_MyImage = Array.Empty<Image?>();
    public RainInfo?[] m_Rains = Array.Empty<RainInfo?>();

    // Per drop position: 0 or 1 = showing that sprite set, 3 = pausing; the frame index; the frame limit.
    public int[] m_RainTypes = Array.Empty<int>();
    public int[] m_FrameIndexes = Array.Empty<int>();
    public int[] m_FrameLimits = Array.Empty<int>();

    protected override bool WantsFrameSteps => false;

    protected override void Awake()
    {
        m_RainTypes = new int[m_MyImage.Length];
        m_FrameIndexes = new int[m_MyImage.Length];
        m_FrameLimits = new int[m_MyImage.Length];
        if (m_Rains.Length < 2) Log.Warning($"RainAnim on {GameObject}: needs 2 sprite sets, has {m_Rains.Length}");
    }

    protected override void OnEnable() => StartCoroutine(Raining());

    private IEnumerator Raining()
    {
        while (true)
        {
            Tick();
            yield return new WaitForSeconds(TickSeconds);
        }
    }

    /// <summary>One step of every drop.</summary>
    public void Tick()
    {
        for (var i = 0; i < m_MyImage.Length; i++)
        {
            var image = m_MyImage[i];
            if (m_FrameIndexes[i] >= m_FrameLimits[i])
            {
                if (m_RainTypes[i] == PauseType)
                {
                    m_RainTypes[i] = AnimRandom.Range(0, 2);
                    m_FrameLimits[i] = SplashFrames;
                    if (image != null) image.Enabled = true;
                }
                else
                {
                    m_RainTypes[i] = PauseType;
                    m_FrameLimits[i] = AnimRandom.Range(0, MaxPauseTicks);
                    if (image != null) image.Enabled = false;
                }
                m_FrameIndexes[i] = 0;
            }
            if (m_RainTypes[i] != PauseType && image != null) image.Sprite = SplashSprite(m_RainTypes[i], m_FrameIndexes[i]);
            m_FrameIndexes[i]++;
        }
    }

    private Sprite? SplashSprite(int set, int frame)
    {
        var sprites = set < m_Rains.Length ? m_Rains[set]?.m_RainSprites : null;
        return sprites != null && frame < sprites.Length ? sprites[frame] : null;
    }
}
