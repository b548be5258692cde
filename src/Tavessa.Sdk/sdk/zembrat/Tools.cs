using Tavessa.Engine;

namespace Zembrat.SDK;

/// <summary>The older copy of the SDK tools: the same operations, a local-clock time stamp and the compact time format.</summary>
public static class Tools
{
    public static Color GetColor(float r, float g, float b, float a) => L_SDK.Tools.GetColor(r, g, b, a);
    public static Color GetColor(int r, int g, int b, int a) => L_SDK.Tools.GetColor(r, g, b, a);
    public static int GetTimeStamp(DateTime dt) => L_SDK.Tools.GetTimeStamp(dt);
    public static DateTime GetDateTime(long timeStamp) => L_SDK.Tools.GetDateTime(timeStamp);
    public static int Str2Int(string? str) => L_SDK.Tools.Str2Int(str);
    public static string md5(string source) => L_SDK.Tools.md5(source);
    public static string md5file(string file) => L_SDK.Tools.md5file(file);
    public static string Base64Encode(string message) => L_SDK.Tools.Base64Encode(message);
    public static string Base64Decode(string message) => L_SDK.Tools.Base64Decode(message);
    public static T[] RandomSort<T>(T[] array) => L_SDK.Tools.RandomSort(array);
    public static string RandomString(int size, bool lowerCase) => L_SDK.Tools.RandomString(size, lowerCase);
    public static T? DeepCopy<T>(T obj) => L_SDK.Tools.DeepCopy(obj);

    /// <summary>Whole seconds since 1970 by the local clock (no server time).</summary>
    public static long Timestamp() => new DateTimeOffset(L_SDK.Platform.SdkPlatform.Clock.UtcNow).ToUnixTimeSeconds();

    public static string FormatTime(int value) => L_SDK.Tools.FormatTime1(value);
}
