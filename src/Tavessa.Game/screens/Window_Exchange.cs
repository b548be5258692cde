using System.Globalization;
using L_SDK;
using L_SDK.Platform;
using Tavessa.Engine;
using Tavessa.Engine.UI;
using Tavessa.Engine.Controls;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;

namespace tavessa;

/// <summary>
/// The gift-code scroll of the start screen. The typed code goes to the publisher's server
/// ("littlegametime.php?gameid=CODE&amp;exchange=yes"); the answer is Base64 of {"num":"N"}, N naming a gift of
/// the window's table. A refused code, an unknown gift, garbage, a network error or a time-out all end in
/// the failure message and grant nothing; one code is sent at a time.
/// </summary>
public class Window_Exchange : WindowBase
{
    public const string EmptyInputTextId = "180";
    public const string GiftReceivedId = "2102";
    public const string FailedId = "140";
    public const string ServerPage = "littlegametime.php";

    [SerializeField] public InputField? m_Input;
    [SerializeField] public RectTransform? m_ScroolTrans;
    [SerializeField] public RectTransform? m_ScroolLeft;
    [SerializeField] public RectTransform? m_ScroolRight;

    /// <summary>
    /// The line on the paper under the code that answers the player (an empty code, the gift, a failure). A
    /// floating message would rise over the window's title in grey on the paper; it is the fallback when the
    /// window is closed or has no such line.
    /// </summary>
    [SerializeField] public Text? m_Message;

    /// <summary>The gifts the game knows; any other number is refused.</summary>
    [SerializeField] public GiftReward[] m_Gifts = Array.Empty<GiftReward>();

    public Sequence? m_OpenTweener;

    /// <summary>True from sending a code until its answer (or failure) arrived.</summary>
    public bool m_IsRequesting;

    /// <summary>The server's answer: the gift number as text.</summary>
    [Serializable]
    public sealed class GiftInfo
    {
        [SerializeField] public string num = "0";
    }

    public static Window_Exchange? OpenWindow() =>
        WindowManager.Instance?.OpenWindow<Window_Exchange>(WindowName.Window_Exchange);

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        m_OpenTweener = ScrollTween.Build(this, m_ScroolLeft, m_ScroolRight, m_ScroolTrans);
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    public override void Open()
    {
        base.Open();
        if (m_Message != null) m_Message.Content = "";
        m_OpenTweener?.Restart();
    }

    /// <summary>The address a code is sent to; null without a configured server.</summary>
    public static string? ExchangeUrl(string code)
    {
        var server = SdkPlatform.Settings.ApiUrl;
        if (string.IsNullOrEmpty(server)) return null;
        if (!server.EndsWith('/')) server += "/";
        return server + ServerPage + "?gameid=" + Uri.EscapeDataString(code) + "&exchange=yes";
    }

    public void Btn_Exchange()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        if (m_IsRequesting) return;
        var code = (m_Input?.Text ?? "").Trim();
        if (code.Length == 0)
        {
            Floating(EmptyInputTextId);
            return;
        }
        var url = ExchangeUrl(code);
        var http = HttpRequestManager.Instance;
        if (url == null || http == null)
        {
            Log.Error("Window_Exchange: no publisher API server is configured (apiUrl / TAVESSA_API_URL); the gift code was not sent");
            Floating(FailedId);
            return;
        }
        m_IsRequesting = true;
        AndroidJavaClassMgr.Instance.ShowLoading();
        UIRoot.Instance?.ShowTransLoading();
        http.Request(url, OnAnswer, true, false);
    }

    private void OnAnswer(string text)
    {
        m_IsRequesting = false;
        AndroidJavaClassMgr.Instance.HideLoading();
        UIRoot.Instance?.CloseLoading(false);
        GiftReward? gift;
        try
        {
            gift = Decode(text);
        }
        catch (Exception ex)
        {
            Log.Error("Window_Exchange: the gift answer cannot be read: " + ex.Message);
            Floating(FailedId);
            return;
        }
        if (gift == null)
        {
            Floating(FailedId);
            return;
        }
        Grant(gift);
        Floating(GiftReceivedId);
    }

    /// <summary>
    /// The gift an answer names; null (with a log line) for a number the game does not know, 0 included,
    /// which is what the server says for a wrong code. Throws on text that is not Base64 of a JSON object.
    /// </summary>
    public GiftReward? Decode(string text)
    {
        var json = Tools.Base64Decode((text ?? "").Trim());
        var info = string.IsNullOrWhiteSpace(json) ? new GiftInfo() : JsonRecord.FromJson<GiftInfo>(json) ?? new GiftInfo();
        if (!int.TryParse(info.num, NumberStyles.Integer, CultureInfo.InvariantCulture, out var num)) num = 0;
        foreach (var gift in m_Gifts)
            if (gift != null && gift.m_Num == num && num > 0) return gift;
        Log.Warning($"Window_Exchange: the server named gift {num}, which the game does not grant");
        return null;
    }

    private static void Grant(GiftReward gift)
    {
        var data = GameDataManager.Instance;
        if (data == null || gift.m_Gold <= 0) return;
        data.GoldCount += gift.m_Gold;
        Log.Info($"Gift {gift.m_Num}: {gift.m_Gold} gold");
    }

    private void Floating(string id)
    {
        var words = LanguageManager.Instance?.GetText(id) ?? "";
        if (m_Message != null && GameObject.ActiveInHierarchy) m_Message.Content = words;
        else UIRoot.Instance?.ShowFloatingText(words, true);
    }
}
