using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>The GDT network: inert in this build.</summary>
public sealed class GDTAdsMgr : InertAdsMgr<GDTAdsMgr>
{
    [NativeCallback]
    public void CallBack(string str) => Log.Warning(str);
}
