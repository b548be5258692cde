using System.Reflection;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;

namespace L_SDK.Platform;

/// <summary>
/// The native side on the desktop: alerts and the privacy notice are in-game modal dialogs (the newest on
/// top), answered through the messenger to "L_SDK" as the phone host would; web pages open in the user's
/// browser through the system services, http and https only. The notification service counts as open.
/// </summary>
public sealed class DesktopNativeHost : INativeHost
{
    public const string SdkObjectName = "L_SDK";
    private readonly NamedObjectMessenger _messenger;
    private readonly ISystemServices _system;
    private readonly World? _world;
    private readonly List<NativeDialog> _dialogs = new();
    private readonly Dictionary<NativeDialog, NativeDialogView> _views = new(ReferenceEqualityComparer.Instance);

    /// <param name="world">Where the dialogs are drawn; without one they are kept and answered, not drawn.</param>
    public DesktopNativeHost(NamedObjectMessenger messenger, ISystemServices system, World? world = null)
    {
        _messenger = messenger;
        _system = system;
        _world = world;
        AppVersion = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "";
    }

    public string PackageName { get; init; } = "";
    public string AppVersion { get; init; }
    public string VersionCode { get; init; } = "";

    /// <summary>Dialogs on screen, oldest first; the last one takes the input.</summary>
    public IReadOnlyList<NativeDialog> Dialogs => _dialogs;
    public NativeDialog? Current => _dialogs.Count == 0 ? null : _dialogs[^1];

    /// <summary>Raised when a dialog opens or closes, so a view can redraw.</summary>
    public event Action? DialogsChanged;

    public void ShowAlert(string title, string message, string oneButton, string twoButton)
    {
        var buttons = string.IsNullOrEmpty(twoButton) ? new[] { oneButton } : new[] { oneButton, twoButton };
        Open(new NativeDialog { Kind = NativeDialogKind.Alert, Title = title, Message = message, Buttons = buttons });
    }

    public void ShowPrivacyDialog(string title, string content, string protocol, string button) =>
        Open(new NativeDialog
        {
            Kind = NativeDialogKind.Privacy, Title = title, Message = content,
            Buttons = new[] { button }, Links = ParseProtocol(protocol),
        });

    /// <summary>Presses button <paramref name="index"/> (0-based) of the top dialog; false when there is none.</summary>
    public bool Press(int index) => Current is { } dialog && Press(dialog, index);

    /// <summary>Presses button <paramref name="index"/> of <paramref name="dialog"/>; false when it is not open or has no such button.</summary>
    public bool Press(NativeDialog dialog, int index)
    {
        if (index < 0 || index >= dialog.Buttons.Count || !_dialogs.Remove(dialog)) return false;
        if (_views.Remove(dialog, out var view)) view.Dismiss();
        DialogsChanged?.Invoke();
        if (dialog.Kind == NativeDialogKind.Alert)
            _messenger.Send(SdkObjectName, "AlertCallBack", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            _messenger.Send(SdkObjectName, "PrivacyCall", "1");
        return true;
    }

    /// <summary>Opens link <paramref name="index"/> of the top privacy dialog in the browser.</summary>
    public bool OpenLink(int index) => Current is { } dialog && OpenLink(dialog, index);

    /// <summary>Opens link <paramref name="index"/> of an open privacy dialog in the browser.</summary>
    public bool OpenLink(NativeDialog dialog, int index)
    {
        if (index < 0 || index >= dialog.Links.Count || !_dialogs.Contains(dialog)) return false;
        ShowWeb(dialog.Links[index].Value);
        return true;
    }

    public void ShowWeb(string url)
    {
        if (!UrlPolicy.IsWebAddress(url)) { Log.Warning($"Refused to open '{url}': only http and https addresses open"); return; }
        if (!_system.OpenUrl(url)) Log.Warning($"The browser did not open {url}");
    }

    public bool IsNotificationOpen() => true;

    public void OpenNotificationSetting() => Log.Info("Notification settings: the desktop has none to open");

    private void Open(NativeDialog dialog)
    {
        _dialogs.Add(dialog);
        if (_world != null) _views[dialog] = NativeDialogView.Open(_world, this, dialog);
        DialogsChanged?.Invoke();
    }

    /// <summary>"l1,l2;u1,u2" to label/address pairs; missing addresses pair with "".</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ParseProtocol(string protocol)
    {
        if (string.IsNullOrEmpty(protocol)) return Array.Empty<KeyValuePair<string, string>>();
        var halves = protocol.Split(';', 2);
        var labels = halves[0].Split(',');
        var urls = halves.Length > 1 ? halves[1].Split(',') : Array.Empty<string>();
        return labels.Select((l, i) => new KeyValuePair<string, string>(l, i < urls.Length ? urls[i] : "")).ToList();
    }
}
