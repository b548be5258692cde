namespace tavessa;

/// <summary>
/// The managers' statics, cleared before every boot: a restart in the same process (the headless host's
/// Restart, a second test) must not see the managers, events or devices of the run before it.
/// </summary>
internal static class GameStatics
{
    public static void ResetAll()
    {
        var previousAssets = AssetBundleManager.Instance;
        GameManager.Instance = null;
        AssetBundleManager.Instance = null;
        GameDataManager.Instance = null;
        GameDataManager.ResetEvents();
        CoroutineManager.Instance = null;
        LanguageManager.Instance = null;
        SoundManager.Instance = null;
        WindowManager.Instance = null;
        MissionManager.Instance = null;
        TransitionManager.Instance = null;
        UIRoot.Instance = null;
        FileManager.Storage = null;
        GameServices.Current = null;
        GameTemplates.Factory = new UnavailableTemplateFactory();
        ScreenStatics.ResetAll();
        ShellHooks.Reset();
        HttpRequestManager.ResetStatics();
        // The old run's package files stay open otherwise; nothing of that run reads them any more.
        if (previousAssets != null)
            foreach (var bundle in previousAssets.m_LoadedAssetBundles.Values) bundle.m_AssetBundle.Dispose();
    }
}
