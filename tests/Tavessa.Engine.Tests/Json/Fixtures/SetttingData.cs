namespace Tavessa.Engine.Tests.Json.Fixtures;

/// <summary>The settings save record, field for field as the game keeps it.</summary>
[Serializable]
public class SetttingData
{
    public bool Apprise = false;
    public bool Sound = true;
    public int Language = -1;
    public int GoldCount = 5;
    public long InstallTime = 0;
    public long LastAdTime = 0;
    public int WatchAdCount = 0;
    public string UserID = "";
    public bool CloseChange = false;
    public int TTAdLockCount = 0;
    public int TTAdLockCountResetTime = 0;
}
