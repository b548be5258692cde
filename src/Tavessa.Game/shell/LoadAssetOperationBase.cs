using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>A load operation that ends with one asset.</summary>
public abstract class LoadAssetOperationBase : LoadOperationBase
{
    public abstract T? GetAsset<T>() where T : Asset;
}
