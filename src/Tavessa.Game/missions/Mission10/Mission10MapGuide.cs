using System.Numerics;
using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Chapter 4's lesson in the map: the notice about the map, then two guide steps, the place name on the overlay
/// (it opens the map) and the map's switch button (it crosses to the dream face of the hall). The second spot
/// sits on the button itself, the centre of the map board's lower right corner. Both steps run again until the
/// second is done, since the second can only be taken with the map open.
/// </summary>
public static class Mission10MapGuide
{
    public const string FirstStep = "WatchGuidMap1";
    public const string LastStep = "WatchGuidMap2";
    public static readonly Vector2 PlaceName = new(-370f, 300f);
    public const float PlaceNameRadius = 35f;
    public static readonly Vector2 SwitchButton = new(400f, -200f);
    public const float SwitchButtonRadius = 60f;

    public static void Start(MissionBase mission)
    {
        mission.m_ChargeChat = false;
        var notice = Window_CW.OpenWindow();
        if (notice == null) ToPlaceName(mission);
        else notice.ShowUseMap(() => ToPlaceName(mission));
    }

    private static void ToPlaceName(MissionBase mission)
    {
        var guide = UIRoot.Instance?.m_Guide;
        if (guide == null)
        {
            Log.Error($"{mission.GameObject}: no guide for the map lesson; the story goes on without it");
            mission.m_ChargeChat = true;
            return;
        }
        guide.InitClick(PlaceName, PlaceNameRadius, FirstStep,
            () => guide.InitClick(SwitchButton, SwitchButtonRadius, LastStep, () => mission.m_ChargeChat = true, Guide.TapStep),
            Guide.TapStep);
    }
}
