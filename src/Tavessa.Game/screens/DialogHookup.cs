namespace tavessa;

/// <summary>
/// Connects the hooks the overlay, hint, gold and map screens call (<see cref="DialogHooks"/>) to the dialog,
/// settings and dialogue windows. Call once after the window manager exists (the game manager's start-up).
/// </summary>
public static class DialogHookup
{
    public static void Connect()
    {
        DialogHooks.ShowGoldNotEnough = () => Window_CW.OpenWindow()?.ShowGoldNotEnough(null);
        DialogHooks.ShowSkipConfirm = (price, action) => Window_CW.OpenWindow()?.ShowSkipConfirm(price, action);
        DialogHooks.ShowRewardGold = amount => Window_CW.OpenWindow()?.ShowRewardGold(amount);
        DialogHooks.ShowAppraiseConfirm = (amount, action) => Window_CW.OpenWindow()?.ShowAppraiseConfirm(amount, action);
        DialogHooks.ShowChange = () => Window_CW.OpenWindow()?.ShowChange();
        DialogHooks.OpenSettings = () => Window_Setting.OpenWindow();
        DialogHooks.PlayParagraph = id => Window_Chat.Play(id, false);
    }
}
