/*
 * Starts crash reporting and tells whether it is running.
 */
namespace L_SDK.Platform;

/// <summary>The crash-report service.</summary>
public interface ICrashReporter
{
    void SetDebug(bool isDebug);
    /// <summary>
    /// In LocalCrashLog, repeat calls do nothing until Stop.
    /// </summary>
    void Start(string appId);
    bool IsStarted { get; }
}
