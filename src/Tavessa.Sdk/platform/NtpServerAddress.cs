using System.Globalization;

namespace L_SDK.Platform;

/// <summary>One time server from the settings: a host name or IPv4 address and a UDP port.</summary>
public readonly record struct NtpServerAddress(string Host, int Port)
{
    public const int DefaultPort = 123;

    /// <summary>Reads "host" or "host:port"; false for an empty host or a port outside 1..65535.</summary>
    public static bool TryParse(string? text, out NtpServerAddress address)
    {
        address = default;
        var t = text?.Trim() ?? "";
        if (t.Length == 0) return false;
        var colon = t.LastIndexOf(':');
        var host = t;
        var port = DefaultPort;
        if (colon >= 0)
        {
            host = t[..colon].Trim();
            if (!int.TryParse(t[(colon + 1)..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out port)
                || port < 1 || port > 65535) return false;
        }
        if (host.Length == 0 || host.Contains(' ')) return false;
        address = new NtpServerAddress(host, port);
        return true;
    }

    public override string ToString() => Port == DefaultPort ? Host : $"{Host}:{Port}";
}
