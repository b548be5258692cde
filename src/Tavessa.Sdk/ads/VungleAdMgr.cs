/// <summary>The Vungle network: inert in this build; its queries are named IsInterAdOk and IsRewardAdOk.</summary>
public sealed class VungleAdMgr : InertAdsMgr<VungleAdMgr>
{
    public static bool IsInterAdOk() => false;
    public static bool IsRewardAdOk() => false;
}
