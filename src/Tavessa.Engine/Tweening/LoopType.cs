namespace Tavessa.Engine.Tweening;

/// <summary>How a tween with several loops plays each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value.</summary>
    Restart,

    /// <summary>
    /// Loops alternate direction: loop 1 goes start to end, loop 2 end to start, and so on. Each loop is one
    /// direction, so 2 loops of 0.5 s are out and back in 1 s, and an even count ends on the start value.
    /// </summary>
    Yoyo,

    /// <summary>
    /// Every loop continues from where the previous one ended, adding the change again (0 to 10 with 3 loops
    /// ends on 30). Sequences treat this as <see cref="Restart"/>.
    /// </summary>
    Incremental,
}
