namespace tavessa;

/// <summary>
/// A lock pop-up with scene items inside. Its open state is a progress flag, restored when it is built; once
/// every item inside is taken, closing it uses up its bag item and the pop-up with it.
/// </summary>
public class LockBase : BagPopBase
{
    /// <summary>Progress key of the lock.</summary>
    public string m_OpreationName = "";

    public ItemData?[] m_ItemDatas = Array.Empty<ItemData?>();

    internal bool m_LockOpen;

    public bool IsLockOpen => m_LockOpen;

    public override void Init(string[] itemName)
    {
        base.Init(itemName);
        foreach (var item in m_ItemDatas) item?.Init();
        m_LockOpen = GameDataManager.Instance?.GetOpreationData(m_OpreationName) ?? false;
        if (m_LockOpen) OpenInit();
        else CloseInit();
    }

    public override void Close()
    {
        ChargeDelete();
        base.Close();
    }

    public override void MakeLockOpen() => LockOpen();

    /// <summary>Shows the open state at once (a restore); nothing in the base.</summary>
    public virtual void OpenInit()
    {
    }

    /// <summary>Shows the closed state at once; nothing in the base.</summary>
    public virtual void CloseInit()
    {
    }

    /// <summary>Records the opening; derived locks add their visual change.</summary>
    public virtual void LockOpen()
    {
        GameDataManager.Instance?.SaveOperationData(m_OpreationName);
        m_LockOpen = true;
    }

    /// <summary>
    /// Marks the lock used up when every item inside is taken. A lock with no items inside is never used up:
    /// it would otherwise vanish, unsolved, on its first close.
    /// </summary>
    public virtual void ChargeDelete()
    {
        var any = false;
        foreach (var item in m_ItemDatas)
        {
            if (item == null) continue;
            if (item.m_Value != 1) return;
            any = true;
        }
        if (any) m_IsDelete = true;
    }
}
