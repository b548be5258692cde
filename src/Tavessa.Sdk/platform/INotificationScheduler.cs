namespace L_SDK.Platform;

/// <summary>The native local-notification service: named static calls with their arguments.</summary>
public interface INotificationScheduler
{
    void Call(string method, params object?[] args);
}
