namespace Zembrat.SDK;

/// <summary>Notifications of the observer centre.</summary>
public enum NotificationName { RefreshGlod = 0, RefreshLanguage = 1 }
