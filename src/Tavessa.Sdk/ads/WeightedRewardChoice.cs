using L_SDK;
using Tavessa.Engine;

/// <summary>
/// The weighted choice of a rewarded network shared by the implementations that support it: a draw among
/// the configured networks that are ready, with the play-count limit, and the exclusion draw among the others.
/// </summary>
public static class WeightedRewardChoice
{
    /// <summary>The network to show next; <c>A_Auto</c> when no configured network is ready.</summary>
    public static ADTYPE Choose(LookCount lookCount, Func<ADTYPE, bool> isRewardAdOk, Func<ADTYPE, bool> isRewardAdOk2)
    {
        List<ItemRandomObject> list;
        if (Tools.SystemLanguageIs(SystemLanguageKind.ChineseSimplified)) { Log.Debug("======CN 随机======="); list = AdRandomCtr.cn; }
        else { Log.Debug("======Other 随机======="); list = AdRandomCtr.other; }
        var candidates = list.Where(i => isRewardAdOk(i.adtype)).ToList();
        var result = ADTYPE.A_Auto;
        var chain = "";
        var drawn = AdRandomCtr.GetItemRandom3(candidates);
        if (drawn != null)
        {
            if (lookCount.type == drawn.adtype) lookCount.count++;
            else { lookCount.type = drawn.adtype; lookCount.count = 1; }
            chain = "随机命中:" + drawn.name + "  观看广告类型:" + lookCount.type + " 播放次数: " + lookCount.count;
            if (lookCount.count >= AdRandomCtr.oneAdPlayMaxCount + 1)
            {
                result = Exclude(drawn.adtype, isRewardAdOk2);
                lookCount.type = ADTYPE.A_Auto;
                lookCount.count = 0;
            }
            else result = drawn.adtype;
        }
        Log.Debug(chain + "   即将播放广告: " + result);
        // The result is never A_Config (the configuration drops it), so a show of it cannot come back here.
        return result;
    }

    /// <summary>A draw among the other ready networks, 30 for the AdMob class and 10 for the rest.</summary>
    public static ADTYPE Exclude(ADTYPE adtype, Func<ADTYPE, bool> isRewardAdOk2)
    {
        var candidates = new List<ItemRandomObject>();
        var names = Enum.GetNames<ADTYPE>();
        for (var i = 0; i < names.Length; i++)
        {
            var type = Enum.Parse<ADTYPE>(names[i]);
            if (type == adtype || !isRewardAdOk2(type)) continue;
            candidates.Add(new ItemRandomObject { item = i, Weight = Weight(type), name = names[i], adtype = type });
        }
        return AdRandomCtr.GetItemRandom3(candidates)?.adtype ?? ADTYPE.A_Auto;
    }

    public static int Weight(ADTYPE adtype) => adtype is ADTYPE.A_TTAd or ADTYPE.A_Admob or ADTYPE.A_GDT ? 30 : 10;

    /// <summary>Whether that one network has a rewarded video ready (the networks that can take part in a draw).</summary>
    public static bool IsReady(ADTYPE adtype) => adtype switch
    {
        ADTYPE.A_GDT => GDTAdsMgr.IsRewardAdLoadReady(),
        ADTYPE.A_TTAd => TTAdsMgr.IsRewardAdLoadReady(),
        ADTYPE.A_Admob => AdmobAdMgr.IsRewardAdLoadReady(),
        ADTYPE.A_UnityAd => UnityAdMgr.IsRewardAdLoadReady(),
        ADTYPE.A_VungleAd => VungleAdMgr.IsRewardAdOk(),
        _ => false,
    };
}
