using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// Grandmother's study: the map on the desk (chapter 3), the bookshelf (chapter 5), the fish painting and the
/// seismograph (chapter 6). It has no rainy face, so the map's face switch refuses here. Taking the map starts
/// "24", which opens the map; "46" then carries Xiaoye through the map into the rainy room. During the ending
/// sequence the room shows a memory and returns to the courtyard.
/// </summary>
public class Mission11 : MissionBase
{
    public const string MapTaken = "GetM11Map";
    public const string MapParagraph = "24";
    public const string IntoTheRainParagraph = "46";
    public const string MemoryParagraph = "38";
    public const float LampAlpha = 0.3f;
    public const float LampSeconds = 5f;

    public Image? m_LightImage;
    public GameObject? m_MemoryGo;

    private readonly EndingMemory _visit = new();

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        if (m_LightImage is { } lamp)
            _visit.Ambient.Loop(World.Tweens.To(() => lamp.Alpha, a => lamp.Alpha = a, LampAlpha, LampSeconds)
                .SetEase(Ease.InOutBounce).SetTarget(lamp));
    }

    public override void Open()
    {
        base.Open();
        _visit.Open();
        SceneMusic.Play(this);
    }

    public override void Close()
    {
        base.Close();
        _visit.Close(m_MemoryGo);
    }

    public override void ChargeChat()
    {
        var data = GameDataManager.Instance;
        if (data == null || !data.GetOpreationData(MapTaken)) return;
        if (StoryCalls.Chat(MapParagraph, true, OpenMap)) return;
        if (StoryCalls.Chat(IntoTheRainParagraph, true, IntoTheRain)) return;
        _visit.TryPlay(this, data, m_MemoryGo, MemoryParagraph, () => GameManager.Instance?.GoTo(MissionName.Mission2, false, null),
            SoundName.bgm_normalmemory);
    }

    private static void OpenMap() => WindowManager.Instance?.OpenWindow<Window_Map>(WindowName.Window_Map);

    /// <summary>Through the open map into the rain: the map's window is the scene the blend starts from.</summary>
    private static void IntoTheRain()
    {
        var windows = WindowManager.Instance;
        GameObject? map = null;
        if (windows != null && windows.m_windowDic.TryGetValue(WindowName.Window_Map, out var window)) map = window?.GameObject;
        GameManager.Instance?.GoTo(MissionName.Mission6, true, map);
    }
}
