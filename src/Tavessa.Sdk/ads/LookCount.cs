/// <summary>The network drawn last and how many times in a row it was drawn.</summary>
public sealed class LookCount
{
    public ADTYPE type = ADTYPE.A_Auto;
    public int count;
}
