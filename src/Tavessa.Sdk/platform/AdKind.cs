namespace L_SDK.Platform;

/// <summary>The kinds of advert the desktop ad network stand-in serves.</summary>
public enum AdKind { Banner, Rect, Interstitial, Rewarded }
