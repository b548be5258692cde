using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// The choice of ending after the final fight of mission 7. The first choice is always offered; the two
/// further ones appear after one and after both of the story's jigsaw puzzles were completed.
/// </summary>
public class Window_EndSelect : WindowBase
{
    public const string Jigsaw1Key = "CompleteJigsaw1Part";
    public const string Jigsaw2Key = "CompleteJigsaw2Part";

    [SerializeField] public GameObject?[] m_EndGos = new GameObject?[2];

    public override void Open()
    {
        base.Open();
        var data = GameDataManager.Instance;
        var a = data?.GetOpreationData(Jigsaw1Key) == true;
        var b = data?.GetOpreationData(Jigsaw2Key) == true;
        if (m_EndGos.Length > 0) m_EndGos[0]?.SetActive(a || b);
        if (m_EndGos.Length > 1) m_EndGos[1]?.SetActive(a && b);
    }

    public void Btn_ReFight()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        ShellHooks.Call(ShellHooks.ReFight, nameof(ShellHooks.ReFight));
        Close();
    }

    public void Btn_EndSlect(int index)
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        Close();
        if (GameDataManager.Instance != null) GameDataManager.Instance.m_EndIndex = index;
        var game = GameManager.Instance;
        if (game == null) Log.Warning($"Window_EndSelect: no game manager; ending {index} not started");
        else game.GoTo(MissionName.Mission12, false, null);
    }
}
