namespace L_SDK.Platform;

/// <summary>One report of the ad network stand-in, kept so tests and the log can follow a flow.</summary>
public readonly record struct AdNetworkEvent(string Network, AdKind Kind, string UnitId, string What, double Time, int ThreadId);
