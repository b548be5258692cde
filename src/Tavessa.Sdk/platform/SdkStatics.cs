/*
 * Runs the listed resets one after another on the calling thread; nothing is caught, so an
 * exception from one keeps the later ones from running.
 */
namespace L_SDK.Platform;

/// <summary>Puts every static state of the SDK layer back to its start, for a fresh run in the same process.</summary>
internal static class SdkStatics
{
    public static void ResetAll()
    {
        EventCenter.ResetStatics();
        Loom.ResetStatics();
        L_SDK.DelayCallAction.ResetStatics();
        // The global:: prefix is needed: inside this namespace the plain name would bind to
        // L_SDK.DelayCallAction, which is the type reset just before, and this separate type would
        // keep its state.
        global::DelayCallAction.ResetStatics();
        GetServerData.ResetStatics();
        Tools.ResetChannel();
        AndroidJavaClassMgr.ResetStatics();
        LSDK.ResetStatics();
        HttpRequest.ResetStatics();
        AdManager.ResetStatics();
        AdRandomCtr.ResetStatics();
        AdmobAdMgr.ResetStatics();
        UnityAdMgr.ResetStatics();
        TTAdsMgr.ResetInert();
        GDTAdsMgr.ResetInert();
        FBAdsMgr.ResetInert();
        VIVOAdsMgr.ResetInert();
        OPPOAdsMgr.ResetInert();
        M4399AdsMgr.ResetInert();
        VungleAdMgr.ResetInert();
        HuoXingRenMgr.ResetStatics();
        ASCSDKInterface.ResetStatics();
        ASCSDKCallback.ResetStatics();
        Zembrat.SDK.NotificationCenter.ResetStatics();
        LocalNotification.ResetStatics();
        SdkTexts.ResetStatics();
    }
}
