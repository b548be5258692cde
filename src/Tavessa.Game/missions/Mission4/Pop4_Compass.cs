using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The floor compass of chapter 6: four knot buttons at north, east, south and west, each turning through red,
/// green, blue and yellow. Set to the knotted thread's colours (yellow, red, blue, green) the cover lifts, the
/// four pointers swing round to the numbers the seismograph needs, and a fragment lies under the cover.
/// Each colour has its own button picture with its own mark, so the colour is never the only clue.
/// </summary>
public sealed class Pop4_Compass : PopBase
{
    public const string OpenKey = "OpenM4Compass";
    public const string ThreadTip = "M8StringTip";
    public const int SolvedStep = 100;
    public const float PointerSeconds = 1f;

    public Image?[] m_CloseImages = new Image?[4];
    public Image?[] m_ColorImages = new Image?[4];
    public Image?[] m_FontImages = new Image?[4];
    public Image?[] m_EffectImages = new Image?[4];
    public Image? m_CompassCloseImage;
    public RectTransform?[] m_PointerTrans = new RectTransform?[4];
    public Color[] m_Colors = { new(0.78f, 0.26f, 0.17f, 1f), new(0.35f, 0.6f, 0.35f, 1f), new(0.25f, 0.37f, 0.67f, 1f), new(0.88f, 0.75f, 0.25f, 1f) };

    /// <summary>The button picture of each colour (red, green, blue, yellow); without one the button is tinted instead.</summary>
    public Sprite?[] m_ColorSprites = Array.Empty<Sprite?>();

    public string m_Key = "3021";
    public int[] m_MyKey = new int[4];
    public Vector3[] m_PointerDirections = { new(0, 0, -75), new(0, 0, -210), new(0, 0, -345), new(0, 0, -165) };

    public Pop4_Compass() => m_ShowFg = true;

    public bool IsOpen => GameDataManager.Instance?.GetOpreationData(OpenKey) == true;

    /// <summary>The colour indices as the player set them, button 0 first.</summary>
    public string Digits => string.Concat(m_MyKey.Select(d => d.ToString(CultureInfo.InvariantCulture)));

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        for (var i = 0; i < m_ColorImages.Length; i++) ShowColour(i);
        if (!IsOpen) return;
        foreach (var cover in m_CloseImages) cover?.InVisiable(false);
        foreach (var colour in m_ColorImages) colour?.InVisiable(false);
        foreach (var mark in m_FontImages) mark?.InVisiable(false);
        foreach (var glow in m_EffectImages) glow?.Visiable(false);
        m_CompassCloseImage?.InVisiable(false);
        for (var i = 0; i < m_PointerTrans.Length && i < m_PointerDirections.Length; i++)
            if (m_PointerTrans[i] is { } pointer) pointer.LocalEulerRaw = m_PointerDirections[i];
    }

    /// <summary>Turns button <paramref name="i"/> to its next colour; the four set to the key open the compass.</summary>
    public void Btn_ColorClick(int i)
    {
        if (i < 0 || i >= m_MyKey.Length)
        {
            Log.Error($"{GameObject}: no colour button {i}");
            return;
        }
        if (IsOpen) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        m_MyKey[i] = (m_MyKey[i] + 1) % m_Colors.Length;
        ShowColour(i);
        if (Digits == m_Key) Solve();
    }

    private void ShowColour(int i)
    {
        var image = i < m_ColorImages.Length ? m_ColorImages[i] : null;
        if (image == null) return;
        var index = m_MyKey[i];
        var alpha = image.Color.A;
        if (index < m_ColorSprites.Length && m_ColorSprites[index] is { } sprite)
        {
            image.Sprite = sprite;
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
        else if (index < m_Colors.Length) image.Color = m_Colors[index] with { A = alpha };
    }

    /// <summary>
    /// The step, the open state, then the thread leaves the bag. One frame's writes land together; should they
    /// ever not, a kill between them leaves a compass that can still be solved or a spare thread, never an open
    /// compass whose step the hints ask for.
    /// </summary>
    private void Solve()
    {
        var data = GameDataManager.Instance;
        if (data != null)
        {
            data.StepNow = SolvedStep;
            data.SaveOperationData(OpenKey);
        }
        Window_Bag.Current?.DeleteItem(ThreadTip);
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
        foreach (var cover in m_CloseImages) cover?.Hide(false);
        foreach (var colour in m_ColorImages) colour?.Hide();
        foreach (var mark in m_FontImages) mark?.Hide();
        var lift = m_CompassCloseImage?.Hide(false);
        if (lift == null) TurnPointers();
        else lift.OnComplete(TurnPointers);
    }

    private void TurnPointers()
    {
        if (IsDestroyed) return;
        var tweens = World.Tweens;
        for (var i = 0; i < m_PointerTrans.Length && i < m_PointerDirections.Length; i++)
            if (m_PointerTrans[i] is { } pointer) tweens.RotateTo(pointer, m_PointerDirections[i], PointerSeconds, RotateMode.LocalAxisAdd);
        foreach (var glow in m_EffectImages) glow?.Show();
    }
}
