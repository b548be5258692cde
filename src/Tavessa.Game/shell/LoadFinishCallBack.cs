using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>Receives the asset an asynchronous load produced (null when the package has no such asset).</summary>
public delegate void LoadFinishCallBack(Asset? asset);
