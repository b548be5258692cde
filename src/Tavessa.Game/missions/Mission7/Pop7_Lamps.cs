using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// One of the six lamps under the eaves, seen close. With the fire striker each is lit in turn; lit in the
/// order of the slip (2, 3, 4, 5, 1, 0) the brick of the niche rises, and a lamp lit out of turn puts them
/// all out again. Which lamps burn is not saved: only the solved lock is.
/// </summary>
public sealed class Pop7_Lamps : LockBase
{
    public const string Striker = "M6FireSuriko";
    public const string NoStrikerTextId = "2016";
    public const int LampCount = 6;
    public const int OpenStep = 28;

    /// <summary>Where the hooks of the six lamps hang in the close-up (x of lamp 0, and the space between two).</summary>
    public const float FirstLampX = -240f;
    public const float LampSpace = 96f;

    public Image? m_BrickDownImage;
    public Image? m_BrickUpImage;
    public Image? m_FireTrigger;
    public Image? m_FireImage;
    public Image? m_FireLightImage;
    public Mission7? m_Mission;
    public Window_Bag? m_Bag;
    public bool[] m_FireOn = new bool[LampCount];
    public string m_Key = "234510";
    public string m_MyKey = "";
    public int m_LampIndex;

    public override void Init(string[] parameters)
    {
        m_Bag = Window_Bag.Current;
        base.Init(parameters);
    }

    /// <summary>A lamp of the scene opens the close-up on itself.</summary>
    public void Btn_Open(int index)
    {
        if (index < 0 || index >= LampCount)
        {
            Log.Error($"{GameObject}: no lamp {index}");
            return;
        }
        base.Btn_Open();
        m_LampIndex = index;
        if (m_FireTrigger != null)
        {
            var at = m_FireTrigger.Transform.AnchoredPosition;
            m_FireTrigger.Transform.AnchoredPosition = new System.Numerics.Vector2(FirstLampX + LampSpace * index, at.Y);
        }
        ShowLamp(m_FireOn[index]);
    }

    private void ShowLamp(bool lit)
    {
        if (m_FireTrigger != null) m_FireTrigger.RaycastTarget = !lit && !m_LockOpen;
        foreach (var image in new[] { m_FireImage, m_FireLightImage })
        {
            if (image == null) continue;
            World.Tweens.CompleteTarget(image);
            if (lit) image.Visiable();
            else image.InVisiable();
        }
    }

    public void Btn_LightFire()
    {
        if (m_LockOpen) return;
        var bag = m_Bag ?? Window_Bag.Current;
        if (bag == null || !bag.IsSelect(Striker))
        {
            MissionOverlay.ShowFloatingText(NoStrikerTextId);
            return;
        }
        var index = m_LampIndex;
        m_MyKey += index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SoundManager.Instance?.PlayEffect(SoundName.effect_fire);
        SceneFlame(index)?.Show();
        m_FireLightImage?.Show();
        var flame = m_FireImage?.Show();
        if (m_FireTrigger != null) m_FireTrigger.RaycastTarget = false;
        m_FireOn[index] = true;
        if (m_MyKey == m_Key)
        {
            LockOpen();
            return;
        }
        if (m_Key.StartsWith(m_MyKey, StringComparison.Ordinal)) return;
        // Out of turn: once this flame is up, every lamp goes out. Opening another lamp completes the flame
        // at once, so the next lamp is always lit on a dark row.
        m_MyKey = "";
        if (flame == null) PutAllOut();
        else flame.OnComplete(PutAllOut);
    }

    private void PutAllOut()
    {
        m_FireLightImage?.Hide();
        m_FireImage?.Hide();
        if (m_FireTrigger != null) m_FireTrigger.RaycastTarget = true;
        for (var i = 0; i < LampCount; i++)
        {
            m_FireOn[i] = false;
            SceneFlame(i)?.Hide();
        }
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        // The step first, as scene items mark theirs; the striker leaves the bag only after the lock is saved.
        var data = GameDataManager.Instance;
        if (data != null) data.StepNow = OpenStep;
        base.LockOpen();
        SoundManager.Instance?.PlayEffect(SoundName.effect_millyan);
        m_BrickDownImage?.Hide(false);
        m_BrickUpImage?.Show(true);
        (m_Bag ?? Window_Bag.Current)?.DeleteItem(Striker);
    }

    public override void OpenInit()
    {
        m_BrickDownImage?.InVisiable(false);
        m_BrickUpImage?.Visiable(true);
        if (m_FireTrigger != null) m_FireTrigger.RaycastTarget = false;
        for (var i = 0; i < LampCount; i++)
        {
            m_FireOn[i] = true;
            SceneFlame(i)?.Visiable();
        }
        m_FireImage?.Visiable();
        m_FireLightImage?.Visiable();
    }

    private Image? SceneFlame(int index)
    {
        var flames = m_Mission?.m_FireImages;
        return flames != null && index >= 0 && index < flames.Length ? flames[index] : null;
    }
}
