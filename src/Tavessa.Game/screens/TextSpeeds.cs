namespace tavessa;

/// <summary>
/// The dialogue's text speeds of the settings: each scales the typing time of a line; "at once" shows the
/// line whole. Each has the text id of its row in the settings ("Text speed: Normal").
/// </summary>
public static class TextSpeeds
{
    public const int Slow = 0;
    public const int Normal = 1;
    public const int Fast = 2;
    public const int Instant = 3;
    public const int Count = 4;

    private static readonly float[] Factors = { 1.8f, 1f, 0.45f, 0f };
    private static readonly string[] TextIds = { "183", "184", "185", "186" };

    public static bool IsValid(int speed) => speed >= 0 && speed < Count;

    /// <summary>How much longer or shorter than normal a line takes to type; 0 for at once.</summary>
    public static float Factor(int speed) => Factors[IsValid(speed) ? speed : Normal];

    public static string TextId(int speed) => TextIds[IsValid(speed) ? speed : Normal];

    /// <summary>The next speed in the cycle, both ways.</summary>
    public static int Next(int speed, int step) => ((speed + step) % Count + Count) % Count;
}
