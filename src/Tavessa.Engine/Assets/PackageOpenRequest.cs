namespace Tavessa.Engine.Assets;

/// <summary>
/// A package being opened on the thread pool, polled by the main thread on later frames. It always ends done:
/// a missing or damaged file gives an empty package (see <see cref="AssetPackage.Error"/>).
/// </summary>
public sealed class PackageOpenRequest : IAsyncWait
{
    private readonly Task<AssetPackage> _task;

    internal PackageOpenRequest(string path, Task<AssetPackage> task)
    {
        Path = path;
        _task = task;
    }

    public string Path { get; }

    public bool IsDone => _task.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The package once done; null before.</summary>
    public AssetPackage? Package => _task.IsCompletedSuccessfully ? _task.Result : null;
}
