using Tavessa.Engine;

namespace tavessa;

/// <summary>A character of the title screen; the derived kinds blink or sway.</summary>
public abstract class ChacaterBase : Component
{
    public ChacaterName m_ChacaterName;
    public float m_timer;

    /// <summary>The per-frame step: the base counts the time since the last action.</summary>
    protected override void Update() => m_timer += Time.DeltaTime;
}
