using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>Texts and pictures as the screens read them; a missing one is logged by the loaders and comes back empty.</summary>
public static class ScreenAssets
{
    public static string Text(string id) => LanguageManager.Instance?.GetText(id) ?? "";

    public static string Text(TextID id) => LanguageManager.Instance?.GetText(id) ?? "";

    public static Sprite? Sprite(string name) => AssetBundleManager.Instance?.LoadAsset<Sprite>(AssetBundleNames.textures, name);

    public static int Language => GameDataManager.Instance?.Language ?? 0;

    /// <summary>The window if it was ever created and its object is shown.</summary>
    public static bool IsOpen(WindowName name) =>
        WindowManager.Instance != null && WindowManager.Instance.m_windowDic.TryGetValue(name, out var w) && w.GameObject.ActiveSelf;

    /// <summary>The window if it was ever created, without the warning GetWindow logs.</summary>
    public static T? Existing<T>(WindowName name) where T : WindowBase =>
        WindowManager.Instance != null && WindowManager.Instance.m_windowDic.TryGetValue(name, out var w) ? w as T : null;

    public static void PlayButton() => SoundManager.Instance?.PlayEffect(SoundName.effect_button);
}
