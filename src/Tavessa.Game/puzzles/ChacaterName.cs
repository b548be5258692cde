namespace tavessa;

/// <summary>The characters of the title screen.</summary>
public enum ChacaterName
{
    XXYNormal = 0,
    XXYDemon = 1,
    BaiHu = 2,
}
