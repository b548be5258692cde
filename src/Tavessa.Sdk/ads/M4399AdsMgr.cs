/// <summary>The 4399 network: inert in this build.</summary>
public sealed class M4399AdsMgr : InertAdsMgr<M4399AdsMgr>
{
    public static void OnExit() { }
}
