namespace tavessa;

/// <summary>
/// A combination rule (host <see cref="m_Part1Name"/> with <see cref="m_Part2Name"/> gives
/// <see cref="m_CombiName"/>) or a split rule (no second part), and the story step it completes.
/// </summary>
public sealed class CSInfo
{
    public string m_Part1Name = "";
    public bool m_Destroy1 = true;
    public string m_Part2Name = "";
    public bool m_Destroy2 = true;
    public string m_CombiName = "";
    public int m_Step = -1;
}
