namespace tavessa;

/// <summary>
/// A lock or pop-up that a skip button can open for gold. The lock and pop-up bases implement it:
/// <see cref="IsOpen"/> is the lock's m_LockOpen, <see cref="MakeLockOpen"/> solves it as the player would.
/// </summary>
public interface ISkippable
{
    bool IsOpen { get; }

    void MakeLockOpen();
}
