using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// Opens the five asset packages in parallel at start-up, keeps them open for the whole run and serves
/// assets out of them by package and name. Pending opens are polled once per frame.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string AssetBundlesFodlerName = "AssetBundles";

    /// <summary>The package file extension of the content builder.</summary>
    public const string PackageExtension = ".pak";

    private static readonly string[] KnownPlatforms = { "OSX", "Windows", "iOS", "Android", "WebGL", "Linux" };

    public static AssetBundleManager? Instance { get; internal set; }

    public string m_LoadingAssetPath = "";
    public AssetManifest? m_AssetBundleManifest;
    public readonly Dictionary<AssetBundleNames, LoadedAssetBundle> m_LoadedAssetBundles = new();
    public readonly Dictionary<AssetBundleNames, PackageOpenRequest> m_AssetBundleRequests = new();

    private readonly List<AssetBundleNames> _finished = new();

    /// <summary>True while any package is still being opened.</summary>
    public bool IsLoadAseetBundle => m_AssetBundleRequests.Count > 0;

    /// <summary>The package folder's name for the running platform; null for a platform without packages.</summary>
    public static string? GetPlatformName()
    {
        var platform = GameServices.Current?.System.PlatformName;
        return platform != null && Array.IndexOf(KnownPlatforms, platform) >= 0 ? platform : null;
    }

    public void Init()
    {
        Instance = this;
        var services = GameServices.Require();
        var platform = GetPlatformName();
        if (platform == null)
            Log.Error($"No asset packages for the platform '{services.System.PlatformName}'");
        m_LoadingAssetPath = Path.Combine(Path.Combine(services.System.StreamingAssetsPath, AssetBundlesFodlerName), platform ?? "") + "/";
        m_AssetBundleManifest = platform == null ? null : AssetManifest.Load(m_LoadingAssetPath + platform);
        Log.Debug("");
    }

    public bool GetLoadedAssetBundle(AssetBundleNames name, out LoadedAssetBundle? bundle) =>
        m_LoadedAssetBundles.TryGetValue(name, out bundle);

    /// <summary>
    /// Starts opening a package: null when it is open already, the pending request when it is being
    /// opened, else a new request.
    /// </summary>
    public PackageOpenRequest? LoadAssetBundleAsync(AssetBundleNames name)
    {
        if (m_LoadedAssetBundles.ContainsKey(name)) return null;
        if (m_AssetBundleRequests.TryGetValue(name, out var pending)) return pending;
        var request = AssetPackage.OpenAsync(m_LoadingAssetPath + name + PackageExtension);
        m_AssetBundleRequests.Add(name, request);
        return request;
    }

    /// <summary>The named asset, loaded now; null (with an error line) when the package is not open.</summary>
    public T? LoadAsset<T>(AssetBundleNames AssetBundleName, string AssetName) where T : Asset
    {
        if (m_LoadedAssetBundles.TryGetValue(AssetBundleName, out var bundle))
            return bundle.m_AssetBundle.LoadAsset<T>(AssetName);
        Log.Error("There is no asset with name \"" + AssetName + "\" in loadedAssetBundle " + AssetBundleName);
        return null;
    }

    /// <summary>An asynchronous load out of an open package; null when the package is not open.</summary>
    public LoadAssetOperationBase? LoadAssetAsync<T>(AssetBundleNames AssetBundleName, string AssetName, LoadFinishCallBack? CallBack) where T : Asset
    {
        if (!m_LoadedAssetBundles.TryGetValue(AssetBundleName, out var bundle)) return null;
        return new LoadAssetOperation(bundle.m_AssetBundle.LoadAssetAsync<T>(AssetName), CallBack);
    }

    protected override void Update() => PollRequests();

    /// <summary>
    /// Closes every package opened so far (the game is dropped for a new one in the same process, which
    /// opens its own): their files and the pictures, sounds and faces loaded from them go.
    /// </summary>
    public void CloseAll()
    {
        PollRequests();
        foreach (var bundle in m_LoadedAssetBundles.Values) bundle.m_AssetBundle.Dispose();
        m_LoadedAssetBundles.Clear();
        if (Instance == this) Instance = null;
    }

    /// <summary>Moves every package that finished opening to the open map.</summary>
    internal void PollRequests()
    {
        if (m_AssetBundleRequests.Count == 0) return;
        _finished.Clear();
        foreach (var (name, request) in m_AssetBundleRequests)
        {
            if (!request.IsDone) continue;
            if (request.Package != null) m_LoadedAssetBundles[name] = new LoadedAssetBundle(request.Package);
            _finished.Add(name);
        }
        foreach (var name in _finished) m_AssetBundleRequests.Remove(name);
    }
}
