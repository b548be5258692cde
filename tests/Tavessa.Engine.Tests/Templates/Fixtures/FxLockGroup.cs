/*
 * Wraps an FxLock array, giving FxMission a second array level.
 */
namespace Tavessa.Engine.Tests.Templates.Fixtures;

public sealed class FxLockGroup
{
    public FxLock[] m_Locks = System.Array.Empty<FxLock>();
}
