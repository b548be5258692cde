namespace tavessa;

/// <summary>
/// A title card over a scene (a chapter's card, the meeting, the book): the story checks stop, the black
/// screen shows the card, and after a while the keys the card stands for are saved, the black screen fades
/// away and the checks resume if the scene is still the one shown.
/// </summary>
public static class TitleCard
{
    public const float Seconds = 3f;

    public static void Show(MissionBase mission, SpriteTextId card, Action saveKeys)
    {
        mission.m_ChargeChat = false;
        var common = Window_Common.Current;
        common?.ShowBlackScreen(card);
        CoroutineManager.After(Seconds, () =>
        {
            saveKeys();
            common?.HideBlackScreen(false);
            if (!mission.IsDestroyed && MissionManager.Instance?.m_MissionNow == mission && mission.GameObject.ActiveInHierarchy)
                mission.m_ChargeChat = true;
        });
    }
}
