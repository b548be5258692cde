using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The painted room's rainy face: the gutter and willow outside the window, the two low tables opened twice
/// (with "M6Key" in chapter 2 and "M6Key2" in chapter 5), the lacquered box on the wardrobe, the drawer
/// cabinet of chapter 7 and the bedroom door with the mirror. Always the rain tune with the rain on. The
/// items are scene data; this class adds the idle light and ripples, the story checks and the handlers
/// that finish a pair (the key leaves the bag at the second table, a step is marked by the second find).
/// </summary>
public class Mission6 : MissionBase
{
    public const string ArrivalParagraph = "11";
    public const string MirrorParagraph = "12";
    public const string MapParagraph = "25";
    public const string MapTaken = "GetM11Map";
    public const string DemonFlag = "UnLockXXYDemon";
    public const int MasksStep = 25;
    public const int AbacusStep = Mission1.AbacusStep;
    public const int Tables2Step = 57;
    public const float LightAlpha = 0.3f;
    public const float LightSeconds = 5f;

    public Image? m_LightImage;
    public Image?[] m_WaveImages = Array.Empty<Image?>();
    public Sequence?[] m_WaveTweeners = Array.Empty<Sequence?>();

    private readonly SceneLoops _ambient = new();

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var tweens = World.Tweens;
        if (m_LightImage != null)
        {
            var light = m_LightImage;
            _ambient.Loop(tweens.To(() => light.Alpha, a => light.Alpha = a, LightAlpha, LightSeconds).SetEase(Ease.InOutBounce).SetTarget(light));
        }
        m_WaveTweeners = m_WaveImages.Select(wave => wave == null ? null : M6Ripple.Build(tweens, wave)).ToArray();
        foreach (var wave in m_WaveTweeners)
            if (wave != null) _ambient.Add(wave);
    }

    /// <summary>
    /// Also finishes what a pair's second find does after its own save: a kill between the two writes leaves both
    /// finds saved with the step open or the key still in the bag, and building the room finishes it.
    /// </summary>
    public override void InitOperation()
    {
        base.InitOperation();
        var data = Data;
        if (data == null) return;
        MarkStepOfPair(data, "GetM6Gear", "GetM6RightMask", MasksStep);
        MarkStepOfPair(data, "GetM1Abacus", "GetM6TableBox", AbacusStep);
        MarkStepOfPair(data, "OpenM6LeftTable2", "OpenM6RightTable2", Tables2Step);
        if (Both(data, "OpenM6LeftTable", "OpenM6RightTable")) DropKey("M6Key");
        if (Both(data, "OpenM6LeftTable2", "OpenM6RightTable2")) DropKey("M6Key2");
    }

    public override void Open()
    {
        base.Open();
        _ambient.Play();
        SceneMusic.PlayRainy();
    }

    public override void Close()
    {
        base.Close();
        _ambient.Pause();
    }

    /// <summary>"11" on the first visit; on the visit the study's map leads to, "25".</summary>
    public override void ChargeChat()
    {
        var data = Data;
        if (data == null) return;
        if (StoryCalls.Chat(ArrivalParagraph, true)) return;
        if (data.GetOpreationData(MapTaken)) StoryCalls.Chat(MapParagraph, true);
    }

    /// <summary>The bedroom door: the mirror shows her fox ears ("12"); the fox-eared girl joins the start screen.</summary>
    public void Btn_EnterBedRoom()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        StoryCalls.Chat(MirrorParagraph, true, () => Data?.SavePurchaseInfo(DemonFlag));
    }

    // ---- operation handlers (the scene items of the same names call them) ----

    public void OpenM6LeftTable() => DropKeyAfter("OpenM6RightTable", "M6Key");

    public void OpenM6RightTable() => DropKeyAfter("OpenM6LeftTable", "M6Key");

    public void OpenM6LeftTable2()
    {
        if (DropKeyAfter("OpenM6RightTable2", "M6Key2")) MarkStep(Tables2Step);
    }

    public void OpenM6RightTable2()
    {
        if (DropKeyAfter("OpenM6LeftTable2", "M6Key2")) MarkStep(Tables2Step);
    }

    public void GetM6Gear() => MarkStepIf("GetM6RightMask", MasksStep);

    public void GetM6RightMask() => MarkStepIf("GetM6Gear", MasksStep);

    public void GetM6TableBox() => MarkStepIf("GetM1Abacus", AbacusStep);

    // ---- pieces ----

    /// <summary>At the second table the key has opened both and leaves the bag; true when the other table was open.</summary>
    private static bool DropKeyAfter(string otherTable, string key)
    {
        if (Data?.GetOpreationData(otherTable) != true) return false;
        DropKey(key);
        return true;
    }

    private static void DropKey(string key)
    {
        var bag = Window_Bag.Current;
        if (bag != null) bag.DeleteItem(key);
        else if (Data is { } data && data.m_BagData.Contains(key)) data.SaveUseBagData(key);
    }

    private static void MarkStepIf(string otherFind, int step)
    {
        if (Data?.GetOpreationData(otherFind) == true) MarkStep(step);
    }

    private static void MarkStep(int step)
    {
        if (Data is { } data) data.StepNow = step;
    }

    private static void MarkStepOfPair(GameDataManager data, string first, string second, int step)
    {
        if (!data.m_Steps[step] && Both(data, first, second)) data.StepNow = step;
    }

    private static bool Both(GameDataManager data, string first, string second) => data.GetOpreationData(first) && data.GetOpreationData(second);

    private static GameDataManager? Data => GameDataManager.Instance;
}
