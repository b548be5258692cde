namespace tavessa;

/// <summary>The settings save file; the field order is the file's key order.</summary>
[Serializable]
public class SetttingData
{
    public bool Apprise;
    public bool Sound = true;

    /// <summary>1 to 7; -1 until chosen, when the system language decides.</summary>
    public int Language = -1;
    public int GoldCount = 5;
    public long InstallTime;
    public long LastAdTime;
    public int WatchAdCount;
    public string UserID = "";
    public bool CloseChange;
    public int TTAdLockCount;
    public int TTAdLockCountResetTime;

    /// <summary>
    /// How fast dialogue lines type themselves in: 0 slow, 1 normal, 2 fast, 3 at once (<see cref="TextSpeeds"/>).
    /// Last, so that the keys before it keep their order; a file written before it existed reads as normal.
    /// </summary>
    public int TextSpeed = 1;
}
