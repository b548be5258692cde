namespace Tavessa.Engine.Assets;

/// <summary>
/// An asset being loaded on the thread pool. The main thread polls <see cref="IsDone"/> (a routine can yield on
/// it); <see cref="Asset"/> is null until then, and stays null when the package has no such asset.
/// </summary>
public sealed class AssetLoadRequest : IAsyncWait
{
    private Asset? _asset;
    private volatile bool _done;
    private float _progress;

    internal AssetLoadRequest(string assetName) => AssetName = assetName;

    public string AssetName { get; }

    public bool IsDone => _done;

    /// <summary>0 to 1: the share of the entry read so far; 1 when done.</summary>
    public float Progress => _done ? 1f : Volatile.Read(ref _progress);

    public Asset? Asset => _done ? _asset : null;

    /// <summary>The loaded asset if it is a <typeparamref name="T"/>, else null.</summary>
    public T? GetAsset<T>() where T : Asset => Asset as T;

    internal void Report(float progress) => Volatile.Write(ref _progress, Math.Clamp(progress, 0f, 0.99f));

    internal void Complete(Asset? asset)
    {
        _asset = asset;
        _done = true; // volatile write: publishes _asset to the polling thread
    }
}
