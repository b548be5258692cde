namespace Tavessa.Engine.Tweening;

/// <summary>Which characters a text tween shows in place of the characters it has not revealed yet.</summary>
public enum ScrambleMode
{
    /// <summary>No scrambling: unrevealed characters show what the text held when the tween started.</summary>
    None,

    /// <summary>Upper- and lower-case Latin letters and digits.</summary>
    All,

    Uppercase,
    Lowercase,
    Numerals,

    /// <summary>The characters given to <see cref="TextTweener.SetScramble"/>.</summary>
    Custom,
}
