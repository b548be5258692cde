using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>One entry of a mission list: the mission and its picture (authored on the entry).</summary>
public sealed class MissionInfo
{
    public MissionName m_MissionName;
    public Sprite? m_MissionSprite;
}
