using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A nested plain record with a non-zero default, as chapter locks have.</summary>
public sealed class FxLock
{
    public Image? m_Trigger;
    public bool m_RayCast;
    public Color m_Color = new(1, 1, 1, 0);
}
