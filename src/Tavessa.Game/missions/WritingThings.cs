namespace tavessa;

/// <summary>
/// The three writing things of chapter 1 (ink stone, rice paper, ink stick), picked up in any order in
/// three scenes. Whichever scene the last one is found in tells paragraph "7".
/// </summary>
public static class WritingThings
{
    public const string InkStone = "GetM2YanTai";
    public const string RicePaper = "GetM1XuanPaper";
    public const string InkStick = "GetM3InkStick";
    public const string FoundAllParagraph = "7";

    public static bool AllCollected(GameDataManager? data) =>
        data != null && data.GetOpreationData(InkStone) && data.GetOpreationData(RicePaper) && data.GetOpreationData(InkStick);
}
