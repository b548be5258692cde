using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>The Facebook network: inert in this build.</summary>
public sealed class FBAdsMgr : InertAdsMgr<FBAdsMgr>
{
    [NativeCallback]
    public void InterstitialCloseCallBack(string str) => OnInterestitialClose?.Invoke();

    [NativeCallback]
    public void TTCallBack(string str) => Log.Warning(str);
}
