using tavessa;
using Tavessa.Game.Tests.Screens;

namespace Tavessa.Game.Tests.Save;

/// <summary>Gold spent after the player confirms, through the real dialog: compared once, taken after the caller's action.</summary>
public sealed class GoldChargeTests
{
    private const string YesButton = "//Window_CW/m_ScroolTrans/Paper/m_CWYNGo/Btn_CWYes";

    [Theory]
    // kind, gold held, price, result, dialog content, gold after yes
    [InlineData("use", 5, 3, true, "Spend 3 gold on a hint?", 2)]
    [InlineData("skip", 3, 3, true, "Skip for 3 gold?", 0)]
    [InlineData("use", 2, 3, false, "Not enough gold.", 2)]
    [InlineData("skip", 0, 1, false, "Not enough gold.", 0)]
    public void A_charge_asks_with_enough_gold_and_takes_it_only_after_the_action(string kind, int gold, int price, bool asks, string content, int goldAfter)
    {
        using var scene = new ScreenScene();
        scene.Data.GoldCount = gold;
        var seen = new List<int>();
        Action action = () => seen.Add(scene.Data.GoldCount);

        var result = kind == "use" ? scene.Data.ChargeGoldUse(price, action) : scene.Data.ChargeGoldSkip(price, action);

        var cw = (Window_CW)WindowManager.Instance!.m_windowDic[WindowName.Window_CW];
        Assert.Equal((asks, content), (result, cw.m_CWContent!.Content));
        Assert.Equal(gold, scene.Data.GoldCount);
        if (asks)
        {
            scene.Seconds(0.3f);
            scene.Run($"tap {YesButton}\nwait 0.3");
            // The action saw the gold still held; the gold dropped after it, and was saved.
            Assert.Equal(new[] { gold }, seen);
        }
        else Assert.Empty(seen);
        Assert.Equal(goldAfter, scene.Data.GoldCount);
        Assert.Contains($"\"GoldCount\":{goldAfter}", File.ReadAllText(Path.Combine(scene.Game.DataPath, AppConst.SettingFile)));
        Assert.Empty(scene.Errors);
    }
}
