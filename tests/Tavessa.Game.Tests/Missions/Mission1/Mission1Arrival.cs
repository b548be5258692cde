using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission1Scene;

/// <summary>
/// The states in which the player comes to the painted room, written before the game reads them, and the
/// dialogue steps the room's scripts wait on.
/// </summary>
public static class Mission1Arrival
{
    /// <summary>Sent by the courtyard's "2" on a new game: the first chapter card and "2" are behind.</summary>
    public static void FromNewGame(GameDataManager data)
    {
        data.SaveOperationData("WatchCh1");
        data.SaveOperationData("WatchChat2");
        data.SaveMissionData(AppConst.LastSceneTag, (int)MissionName.Mission1);
    }

    /// <summary>The tutorial done up to the moment before the door is painted.</summary>
    public static void TutorialUpTo(GameDataManager data, int lastGuide)
    {
        FromNewGame(data);
        foreach (var chat in new[] { "3", "4", "45" }) data.SaveOperationData("WatchChat" + chat);
        for (var i = 1; i <= lastGuide; i++) data.SavePurchaseInfo("Guide" + i);
    }

    /// <summary>The room after the painting and "5": the door is open, the lantern lesson done.</summary>
    public static void Painted(GameDataManager data)
    {
        TutorialUpTo(data, 18);
        data.SaveOperationData("WatchChat5");
        data.SaveOperationData("DrawM1Paint");
        data.StepNow = 1;
    }

    /// <summary>Waits for paragraph <paramref name="id"/> and taps through it, and only it: the next one may follow at once.</summary>
    public static void Chat(this MissionScene scene, string id)
    {
        scene.Play($"until chat {id} 10");
        for (var i = 0; i < 50; i++)
        {
            var chat = Window_Chat.Instance;
            if (chat == null || !chat.GameObject.ActiveInHierarchy || chat.m_ParagraphId != id) return;
            chat.Btn_ContentClick();
            scene.Frames(2);
        }
        throw new InvalidOperationException($"paragraph {id} did not end after 50 taps");
    }
}
