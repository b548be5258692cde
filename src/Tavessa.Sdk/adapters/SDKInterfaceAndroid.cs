using L_SDK.Platform;

/// <summary>The channel SDK on the host activity; on the desktop the activity is the recording stand-in.</summary>
public sealed class SDKInterfaceAndroid : ASCSDKInterface
{
    public IChannelActivity jo => SdkPlatform.ChannelActivity;

    protected override object? Call(string method, params object?[] args) => Guard(method, () => jo.Call(method, args));
}
