namespace tavessa;

/// <summary>
/// Forgets what the screens keep in statics (hooks, advert facade, Escape registrations), so a new boot in
/// the same process starts clean; the boot's reset of the managers' statics calls it.
/// </summary>
public static class ScreenStatics
{
    public static void ResetAll()
    {
        DialogHooks.Reset();
        MissionHooks.Reset();
        RootHooks.Reset();
        RewardAds.Reset();
        EscapeRouter.Reset();
    }
}
