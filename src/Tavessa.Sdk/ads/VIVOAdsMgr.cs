using Tavessa.Engine;

/// <summary>The VIVO network: inert in this build; there is never an instance.</summary>
public sealed class VIVOAdsMgr : InertAdsMgr<VIVOAdsMgr>
{
    public static VIVOAdsMgr? Instance
    {
        get
        {
            Log.Error("VIVOAdsMgr is NULL");
            return null;
        }
    }

    public static void OnExit() { }
}
