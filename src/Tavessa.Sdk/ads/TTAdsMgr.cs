using L_SDK.Platform;
using Tavessa.Engine;

/// <summary>The TT network: inert in this build; adds the full-screen video and feed queries.</summary>
public sealed class TTAdsMgr : InertAdsMgr<TTAdsMgr>
{
    public static bool IsFullScreenVideoAdReady() => false;
    public static void ShowFullScreenVideoAd() { }
    public static void ShowExpressFeedAd() { }
    public static void HideExpressFeedAd() { }
    public static bool IsExpressFeedReady() => false;

    [NativeCallback]
    public void TTCallBack(string str) => Log.Warning(str);
}
