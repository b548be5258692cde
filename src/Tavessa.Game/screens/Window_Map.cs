using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.Typography;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The chapter map: the places by name, the current one marked, and one button that crosses to the other
/// face of the current place (MissionName values 2k and 2k + 1 are the two faces of place k).
/// </summary>
public sealed class Window_Map : WindowBase
{
    public const int FirstPlaceId = 200;
    /// <summary>Only the first ten missions come in pairs; the later ones have no other face.</summary>
    public const int PairedMissions = 10;
    public const string RefusalParagraph = "60";

    public Image?[] m_NamesBg = Array.Empty<Image?>();
    public Text?[] m_Names = Array.Empty<Text?>();
    public Sprite?[] m_NameSprites = new Sprite?[2];
    public RectTransform?[] m_NamesBgTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_TaiChiTrans;
    public int m_NowLanguage = -1;

    private bool _switching;

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        m_NamesBgTrans = m_NamesBg.Select(bg => bg?.Transform).ToArray();
        EscapeRouter.Register(GameObject, Btn_CloseWindow);
    }

    public override void Open()
    {
        base.Open();
        if (m_NowLanguage != ScreenAssets.Language) RefreshLanguageText();
        var current = MissionHooks.Current / 2;
        for (var i = 0; i < m_NamesBg.Length; i++)
        {
            var here = MissionHooks.Current >= 0 && i == current;
            if (m_NamesBg[i] is { } bg) bg.Sprite = m_NameSprites.ElementAtOrDefault(here ? 1 : 0);
            if (i < m_Names.Length && m_Names[i] is { } text) text.Color = here ? Color.White : Color.Black;
        }
    }

    // The plaque's painted rim is broad: names keep clear of it by this much along the name, and the plaque
    // is this thick across it.
    public const float PlaquePadding = 72f;
    public const float PlaqueThickness = 46f;

    /// <summary>Chinese, Japanese and Korean names stand vertically; the others run across.</summary>
    public static bool IsVertical(int language) => language is 1 or 6 or 7;

    public void RefreshLanguageText()
    {
        m_NowLanguage = ScreenAssets.Language;
        var vertical = IsVertical(m_NowLanguage);
        for (var i = 0; i < m_Names.Length; i++)
        {
            if (m_Names[i] is not { } text) continue;
            text.Content = ScreenAssets.Text((FirstPlaceId + i).ToString(CultureInfo.InvariantCulture));
            var bg = i < m_NamesBgTrans.Length ? m_NamesBgTrans[i] : null;
            if (vertical)
            {
                text.HorizontalOverflow = HorizontalWrapMode.Wrap;
                text.VerticalOverflow = VerticalWrapMode.Overflow;
                // One character a line: the text is one character wide inside its plaque.
                var width = text.FontSize + 4;
                var height = text.GetPreferredHeight(width);
                text.Transform.SizeDelta = new Vector2(width, height);
                if (bg != null) bg.SizeDelta = new Vector2(PlaqueThickness, height + PlaquePadding);
            }
            else
            {
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                text.VerticalOverflow = VerticalWrapMode.Truncate;
                text.Transform.SizeDelta = new Vector2(text.PreferredWidth, PlaqueThickness);
                if (bg != null) bg.SizeDelta = new Vector2(text.PreferredWidth + PlaquePadding, PlaqueThickness);
            }
        }
    }

    public void Btn_Exchange()
    {
        ScreenAssets.PlayButton();
        var mission = MissionHooks.Current;
        if (mission == MissionHooks.Mission11)
        {
            DialogHooks.Paragraph(RefusalParagraph);
            return;
        }
        if (mission < 0 || mission >= PairedMissions)
        {
            Log.Warning($"Map switch refused: mission {mission} has no other face");
            return;
        }
        if (_switching) return;
        _switching = true;
        RootHooks.Block(true);
        var partner = PartnerOf(mission);
        if (m_TaiChiTrans == null) Switch(partner);
        else World.Tweens.RotateTo(m_TaiChiTrans, new Vector3(0, 0, -360), 0.5f, RotateMode.LocalAxisAdd)
            .SetTarget(m_TaiChiTrans).OnComplete(() => Switch(partner));
    }

    private void Switch(int partner)
    {
        _switching = false;
        MissionHooks.Go(partner, GameObject);
    }

    /// <summary>The other face of a place: odd values go down one, even values up one.</summary>
    public static int PartnerOf(int mission) => mission % 2 == 1 ? mission - 1 : mission + 1;
}
