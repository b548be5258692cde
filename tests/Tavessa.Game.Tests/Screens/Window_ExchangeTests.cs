/*
 * Sends gift codes from the exchange window to a loopback GiftServer and checks the message shown,
 * the gold gained and the requests received. Start creates the scene and the server, points the
 * SDK settings at that server and opens the window. A test then sets the server's Answer, enters a
 * code, presses the button and runs frames until the window is no longer requesting. The SDK
 * settings are shared static state, so they have to be set before the button is pressed.
 */
using System.Text;
using L_SDK.Platform;
using tavessa;

namespace Tavessa.Game.Tests.Screens;

public sealed class Window_ExchangeTests
{
    private const string Button = "//Window_Exchange/m_ScroolTrans/Paper/Btn_Exchange";
    private const string Received = "Your gift has arrived. Take a look!";
    private const string Failed = "Connection failed";

    /// <summary>
    /// The window expects its answer as Base64 of UTF-8 JSON, so the bodies are wrapped here.
    /// </summary>
    private static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    /// <summary>
    /// The caller owns the scene and the server and has to dispose both.
    /// </summary>
    private static (ScreenScene Scene, GiftServer Server, Window_Exchange Window) Start()
    {
        var scene = new ScreenScene();
        var server = new GiftServer();
        SdkPlatform.Settings.ApiUrl = server.Url;
        SdkPlatform.Settings.HttpTimeoutSeconds = 10f;
        var window = Window_Exchange.OpenWindow()!;
        // Lets the opening animation finish so that taps on the paper hit their targets.
        scene.Seconds(0.3f);
        return (scene, server, window);
    }

    /// <summary>Runs frames, giving the loopback server real time, until the answer was handled.</summary>
    private static void WaitForAnswer(ScreenScene scene, Window_Exchange window)
    {
        // The limit is measured in real time, since the server answers outside the scene's clock;
        // without it a lost answer would hang the test.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (window.m_IsRequesting && DateTime.UtcNow < deadline) { scene.Frames(1); Thread.Sleep(2); }
        Assert.False(window.m_IsRequesting, "no answer handled in 10 s");
    }

    /// <summary>The answer on the paper under the code.</summary>
    private static string FloatingText => ((Window_Exchange)WindowManager.Instance!.m_windowDic[WindowName.Window_Exchange]).m_Message!.Content;

    /// <summary>
    /// Known numbers grant gold, here 3 for 20 and 1 for 5. Unknown numbers, a missing field,
    /// undecodable text and an oversized body grant nothing. The row with status 500 carries a
    /// valid gift, so the status alone must cause the failure.
    /// </summary>
    public static TheoryData<string, int, string, int> Answers => new()
    {
        // answer body, HTTP status, floating text, gold gained
        { B64("{\"num\":\"3\"}"), 200, Received, 20 },
        { B64("{\"num\":\"1\"}"), 200, Received, 5 },
        { B64("{\"num\":\"0\"}"), 200, Failed, 0 },
        { B64("{\"num\":\"nope\"}"), 200, Failed, 0 },
        { B64("{\"num\":\"99\"}"), 200, Failed, 0 },
        { B64("{}"), 200, Failed, 0 },
        { "this is not base64 %%%", 200, Failed, 0 },
        { B64("not json"), 200, Failed, 0 },
        { B64("{\"num\":\"3\"}"), 500, Failed, 0 },
        { new string('A', 40_000), 200, Failed, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_grants_a_known_gift_or_shows_the_failure(string body, int status, string floating, int gold)
    {
        var (scene, server, window) = Start();
        using var _ = scene;
        using var __ = server;
        server.Answer = () => (status, body);
        var before = scene.Data.GoldCount;

        scene.Run("tap //Window_Exchange/m_ScroolTrans/Paper/m_Input\ntype GIFT-42\n" + "tap " + Button);
        WaitForAnswer(scene, window);

        // Uses Assert.True on the pair to be able to add the log to the failure message.
        Assert.True((floating, gold) == (FloatingText, scene.Data.GoldCount - before),
            $"{FloatingText}, {scene.Data.GoldCount - before}; log: " + string.Join(" | ", scene.Log.Lines.Select(l => l.Message)));
        // Compares the whole list, so a repeated request would fail too.
        Assert.Equal(new[] { "/littlegametime.php?gameid=GIFT-42&exchange=yes" }, server.Queries);
        // The loading cover must be gone after failures as well as gifts, or the player could not
        // go on.
        Assert.False(UIRoot.Instance!.IsLoadingBlocking);
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(301)]
    public void A_redirect_to_another_server_is_not_followed(int status)
    {
        var (scene, server, window) = Start();
        using var _ = scene;
        using var __ = server;
        // This second server would hand out a real gift, so unchanged gold and its empty query
        // list together show that the redirect was not followed.
        using var elsewhere = new GiftServer { Answer = () => (200, B64("{\"num\":\"3\"}")) };
        server.Answer = () => (status, "");
        // It runs on its own port, which is enough to make it another server.
        server.Location = $"http://localhost:{elsewhere.Port}/littlegametime.php?gameid=GIFT-42&exchange=yes";
        var before = scene.Data.GoldCount;

        scene.Run("tap //Window_Exchange/m_ScroolTrans/Paper/m_Input\ntype GIFT-42\n" + "tap " + Button);
        WaitForAnswer(scene, window);

        Assert.Equal(Failed, FloatingText);
        Assert.Equal(before, scene.Data.GoldCount);
        Assert.Empty(elsewhere.Queries);
        Assert.Contains(scene.Log.Lines, l => l.Message.Contains("redirected to another server"));
    }

    [Fact]
    public void A_redirect_within_the_configured_server_is_followed()
    {
        var (scene, server, window) = Start();
        using var _ = scene;
        using var __ = server;
        // Only the first request gets the redirect; the one that follows it receives the gift.
        server.Answer = () => server.Queries.Count == 1 ? (302, "") : (200, B64("{\"num\":\"3\"}"));
        // A relative location stays on the configured server.
        server.Location = "/moved/littlegametime.php?gameid=GIFT-42&exchange=yes";
        var before = scene.Data.GoldCount;

        scene.Run("tap //Window_Exchange/m_ScroolTrans/Paper/m_Input\ntype GIFT-42\n" + "tap " + Button);
        WaitForAnswer(scene, window);

        Assert.Equal(Received, FloatingText);
        Assert.Equal(before + 20, scene.Data.GoldCount);
        Assert.Equal("/moved/littlegametime.php?gameid=GIFT-42&exchange=yes", server.Queries[^1]);
    }

    [Fact]
    public void A_server_that_never_answers_gives_the_failure_after_the_time_out_and_the_code_is_sent_once()
    {
        var (scene, server, window) = Start();
        using var _ = scene;
        using var __ = server;
        // A null answer leaves the request hanging, so only the time-out can end it.
        server.Answer = () => null;
        window.m_Input!.Text = "SLOW";

        window.Btn_Exchange();
        // The second press comes while the first request is open and must send nothing, as the
        // single query below confirms.
        window.Btn_Exchange();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (server.Queries.Count == 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        // Start set the time-out to 10 s: at 9.5 s the request still waits, at 10.5 s it has
        // failed.
        scene.Seconds(9.5f);
        Assert.True(window.m_IsRequesting);
        scene.Seconds(1f);

        Assert.False(window.m_IsRequesting);
        Assert.Equal(Failed, FloatingText);
        Assert.Single(server.Queries);
        // The logged line must report the time-out without giving away the player's code.
        Assert.Contains(scene.Log.Lines, l => l.Message.StartsWith("Request Server Failled : OverTime!", StringComparison.Ordinal) && !l.Message.Contains("SLOW"));
    }

    [Fact]
    public void The_code_is_escaped_into_the_query_and_an_empty_code_sends_nothing()
    {
        var (scene, server, window) = Start();
        using var _ = scene;
        using var __ = server;
        // Spaces alone count as no code.
        window.m_Input!.Text = "   ";
        window.Btn_Exchange();
        Assert.Equal("Please enter a code first.", FloatingText);
        Assert.False(window.m_IsRequesting);

        server.Answer = () => (200, B64("{\"num\":\"2\"}"));
        // Left unescaped, the & would add a second exchange parameter and the # would cut the
        // query short. The expected query holds %20, %26, %3D and %23 in their places.
        window.m_Input.Text = "a b&exchange=no#x";
        window.Btn_Exchange();
        WaitForAnswer(scene, window);
        Assert.Equal(new[] { "/littlegametime.php?gameid=a%20b%26exchange%3Dno%23x&exchange=yes" }, server.Queries);
    }

    [Fact]
    public void Without_a_configured_server_the_failure_shows_at_once()
    {
        // Start is not used because it would configure a server.
        using var scene = new ScreenScene();
        SdkPlatform.Settings.ApiUrl = "";
        var window = Window_Exchange.OpenWindow()!;
        window.m_Input!.Text = "CODE";
        window.Btn_Exchange();
        // No frame runs between the press and this check, so the failure has to appear within the
        // call itself.
        Assert.Equal((Failed, false), (FloatingText, window.m_IsRequesting));
    }
}
