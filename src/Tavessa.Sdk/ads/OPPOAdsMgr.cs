/// <summary>The OPPO network: inert in this build.</summary>
public sealed class OPPOAdsMgr : InertAdsMgr<OPPOAdsMgr>
{
    public static void OnExit() { }
}
