using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// An asynchronous asset load out of an open package. <see cref="IsDown"/> calls the callback every time it
/// is asked after the load is done, so a caller polling by hand stops at the first true (a routine does).
/// </summary>
public sealed class LoadAssetOperation : LoadAssetOperationBase
{
    public readonly AssetLoadRequest m_Request;
    public readonly LoadFinishCallBack? m_CallBack;

    public LoadAssetOperation(AssetLoadRequest request, LoadFinishCallBack? callBack)
    {
        m_Request = request;
        m_CallBack = callBack;
    }

    public override bool IsDown()
    {
        if (!m_Request.IsDone) return false;
        m_CallBack?.Invoke(m_Request.Asset);
        return true;
    }

    public override float GetPrograss() => m_Request.Progress;

    public override T? GetAsset<T>() where T : class => m_Request.Asset as T;
}
