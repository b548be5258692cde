using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Base of everything that records an operation in the progress store: its key (also the name of the mission
/// handler it triggers), the bag item it needs and whether that item is used up.
/// </summary>
public class OperationBase : Component
{
    public string m_OperationName = "";
    public string m_NeedItemName = "";
    public bool m_ItemDestroy;

    protected override bool WantsFrameSteps => false;

    /// <summary>The stored progress value of this operation; 0 when none is stored.</summary>
    public int m_Value => GameDataManager.Instance?.GetMissionData(m_OperationName, 0) ?? 0;

    /// <summary>Restores the saved state; nothing in the base.</summary>
    public virtual void Init()
    {
    }
}
