using System.Collections;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Plays a sequence of sprites on an image: forwards or forth and back, a number of passes or forever,
/// after an optional delay with the image hidden; at the end it can deactivate or destroy its object.
/// </summary>
public sealed class PlayFrameBySprites : Component
{
    public Image? m_MyImage;
    public Sprite?[] m_SpriteList = Array.Empty<Sprite?>();
    public PlayFrameType m_PlayType = PlayFrameType.Forward;
    public PlayFrameEndType m_EndType = PlayFrameEndType.None;
    public float m_PlaySpd;
    public bool m_PlayOnEnable = true;
    public float m_Delay;
    public int m_RepeatTime = -1;

    private Routine? m_PlayRoutine;

    /// <summary>True while the frame routine runs (it ends with its passes, on Stop or on disable).</summary>
    public bool IsPlaying => m_PlayRoutine is { IsDone: false };

    protected override void OnEnable()
    {
        if (m_PlayOnEnable) Play();
    }

    public void Play()
    {
        m_MyImage ??= GetComponent<Image>();
        // A second Play restarts the frames; two routines would fight over the sprite.
        Stop();
        m_PlayRoutine = StartCoroutine(PlayFrames());
    }

    /// <summary>Stops the frames where they are; the current sprite stays.</summary>
    public void Stop()
    {
        if (m_PlayRoutine != null) StopCoroutine(m_PlayRoutine);
        m_PlayRoutine = null;
    }

    private IEnumerator PlayFrames()
    {
        if (m_Delay > 0)
        {
            if (m_MyImage != null) m_MyImage.Enabled = false;
            yield return new WaitForSeconds(m_Delay);
            if (m_MyImage != null) m_MyImage.Enabled = true;
        }

        if (m_RepeatTime != 0 && CanPlay())
        {
            var frames = m_PlayType == PlayFrameType.PingPong ? PingPong() : Forward();
            while (frames.MoveNext()) yield return frames.Current;
        }
        End();
    }

    private bool CanPlay()
    {
        if (m_MyImage == null)
        {
            Log.Warning($"PlayFrameBySprites on {GameObject}: no image to play on");
            return false;
        }
        var needed = m_PlayType == PlayFrameType.PingPong ? 2 : 1;
        if (m_SpriteList.Length >= needed) return true;
        Log.Warning($"PlayFrameBySprites on {GameObject}: {m_PlayType} needs at least {needed} frames, has {m_SpriteList.Length}");
        return false;
    }

    private IEnumerator Forward()
    {
        var passes = m_RepeatTime;
        while (true)
        {
            for (var i = 0; i < m_SpriteList.Length; i++)
            {
                Show(i);
                yield return new WaitForSeconds(m_PlaySpd);
            }
            passes--;
            if (passes == 0) yield break;
        }
    }

    private IEnumerator PingPong()
    {
        var count = m_RepeatTime;
        var index = 0;
        var direction = 1;
        do
        {
            Show(index);
            index += direction;
            if (index < 0 || index >= m_SpriteList.Length)
            {
                // Turn back without showing the end frame twice.
                direction = -direction;
                index += 2 * direction;
                count--;
            }
            yield return new WaitForSeconds(m_PlaySpd);
        } while (count != 0);
    }

    private void Show(int index) => m_MyImage!.Sprite = m_SpriteList[index];

    private void End()
    {
        m_PlayRoutine = null;
        switch (m_EndType)
        {
            case PlayFrameEndType.Disable: GameObject.SetActive(false); break;
            case PlayFrameEndType.Destroy: GameObject.Destroy(GameObject); break;
        }
    }
}
