using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The calls these screens make into the confirmation window (Window_CW), the settings window and the
/// dialogue window, which are built alongside them. Each window fills its hooks when it starts; until a
/// hook is filled, calling it logs which one is missing and does nothing else, so no gold moves and no
/// action runs behind the player's back.
/// </summary>
public static class DialogHooks
{
    /// <summary>Window_CW.ShowGoldNotEnough, with no cancel action.</summary>
    public static Action? ShowGoldNotEnough;

    /// <summary>Window_CW.ShowSkipConfirm(price, action): the dialog runs the action and then takes the gold.</summary>
    public static Action<int, Action>? ShowSkipConfirm;

    /// <summary>Window_CW.ShowUseGoldConfirm(price, action): the same with the "use gold" wording.</summary>
    public static Action<int, Action>? ShowUseGoldConfirm;

    /// <summary>Window_CW.ShowRewardGold(amount).</summary>
    public static Action<int>? ShowRewardGold;

    /// <summary>Window_CW.ShowAppraiseConfirm(amount, action).</summary>
    public static Action<int, Action>? ShowAppraiseConfirm;

    /// <summary>Window_CW.ShowUnLock(content text id, action run on confirming, or null).</summary>
    public static Action<string, Action?>? ShowUnLock;

    /// <summary>Window_CW.ShowDeleteConfirm(action run when the player confirms deleting all progress).</summary>
    public static Action<Action>? ShowDeleteConfirm;

    /// <summary>Window_CW.ShowChange: the notice mail.</summary>
    public static Action? ShowChange;

    /// <summary>Opens Window_Setting and calls its OpenSettting.</summary>
    public static Action? OpenSettings;

    /// <summary>Window_Chat: plays a dialogue paragraph without marking it seen.</summary>
    public static Action<string>? PlayParagraph;

    public static void GoldNotEnough() => Call(ShowGoldNotEnough, nameof(ShowGoldNotEnough));

    public static void SkipConfirm(int price, Action action)
    {
        if (ShowSkipConfirm == null) Missing(nameof(ShowSkipConfirm));
        else ShowSkipConfirm(price, action);
    }

    public static void UseGoldConfirm(int price, Action action)
    {
        if (ShowUseGoldConfirm == null) Missing(nameof(ShowUseGoldConfirm));
        else ShowUseGoldConfirm(price, action);
    }

    public static void RewardGold(int amount)
    {
        if (ShowRewardGold == null) Missing(nameof(ShowRewardGold));
        else ShowRewardGold(amount);
    }

    public static void AppraiseConfirm(int amount, Action action)
    {
        if (ShowAppraiseConfirm == null) Missing(nameof(ShowAppraiseConfirm));
        else ShowAppraiseConfirm(amount, action);
    }

    public static void UnLock(string textId, Action? action)
    {
        if (ShowUnLock == null) Missing(nameof(ShowUnLock) + " " + textId);
        else ShowUnLock(textId, action);
    }

    public static void DeleteConfirm(Action action)
    {
        if (ShowDeleteConfirm == null) Missing(nameof(ShowDeleteConfirm));
        else ShowDeleteConfirm(action);
    }

    public static void Change() => Call(ShowChange, nameof(ShowChange));

    public static void Settings() => Call(OpenSettings, nameof(OpenSettings));

    public static void Paragraph(string id)
    {
        if (PlayParagraph == null) Missing(nameof(PlayParagraph) + " " + id);
        else PlayParagraph(id);
    }

    public static void Reset()
    {
        ShowGoldNotEnough = null; ShowSkipConfirm = null; ShowUseGoldConfirm = null; ShowRewardGold = null; ShowAppraiseConfirm = null; ShowUnLock = null;
        ShowChange = null; OpenSettings = null; PlayParagraph = null; ShowDeleteConfirm = null;
    }

    private static void Call(Action? hook, string name)
    {
        if (hook == null) Missing(name);
        else hook();
    }

    private static void Missing(string name) => Log.Error($"Dialog hook {name} is not connected; nothing shown");
}
