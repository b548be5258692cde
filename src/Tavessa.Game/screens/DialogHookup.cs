namespace tavessa;

/// <summary>
/// Connects the hooks the overlay, hint, gold, map and start screens call: <see cref="DialogHooks"/> to the
/// dialog, settings and dialogue windows, and, where nothing else has connected them yet,
/// <see cref="RootHooks"/> to the UI root, <see cref="MissionHooks"/> to the mission manager and the game
/// manager, and the jigsaws' story paragraphs (<see cref="JigsawStory"/>) to the dialogue window.
/// Call once after the window manager exists (the game manager's start-up).
/// </summary>
public static class DialogHookup
{
    public static void Connect()
    {
        DialogHooks.ShowGoldNotEnough = () => Window_CW.OpenWindow()?.ShowGoldNotEnough(null);
        DialogHooks.ShowSkipConfirm = (price, action) => Window_CW.OpenWindow()?.ShowSkipConfirm(price, action);
        DialogHooks.ShowUseGoldConfirm = (price, action) => Window_CW.OpenWindow()?.ShowUseGoldConfirm(price, action);
        DialogHooks.ShowRewardGold = amount => Window_CW.OpenWindow()?.ShowRewardGold(amount);
        DialogHooks.ShowAppraiseConfirm = (amount, action) => Window_CW.OpenWindow()?.ShowAppraiseConfirm(amount, action);
        DialogHooks.ShowChange = () => Window_CW.OpenWindow()?.ShowChange();
        DialogHooks.ShowDeleteConfirm = action => Window_CW.OpenWindow()?.ShowDeleteConfirm(action);
        DialogHooks.ShowUnLock = (textId, action) => Window_CW.OpenWindow()?.ShowUnLock(textId, action);
        DialogHooks.OpenSettings = () => Window_Setting.OpenWindow();
        DialogHooks.PlayParagraph = id => Window_Chat.Play(id, false);

        RootHooks.ShowFloatingText ??= text => UIRoot.Instance?.ShowFloatingText(text, true);
        RootHooks.BlockInput ??= block => UIRoot.Instance?.BlockTaps(block);
        MissionHooks.CurrentMission ??= () => MissionManager.Instance?.m_MissionNow is { } shown ? (int)shown.m_MissionName : -1;
        MissionHooks.GoTo ??= (mission, previous) => GameManager.Instance?.GoTo((MissionName)mission, true, previous);
        // A finished jigsaw tells its story once: the paragraph is saved as seen.
        JigsawStory.StartChatHandler ??= id => Window_Chat.Play(id, true);
    }
}
