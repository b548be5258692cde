using System.Text;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// Types a string in over the duration. After n of the end string's visible characters are revealed the text
/// shows those n characters, then, for the characters not revealed yet, either the start text's characters from
/// position n on (no scrambling; typing into an emptied text shows just the typed part) or as many random
/// characters as the end string still lacks (scrambling, new ones every update). A character appears when its
/// share of the (eased) duration has passed; at the end the text is exactly the end string.
/// </summary>
/// <remarks>
/// With rich text on (the default) markup tags in the end string count as zero characters and are never shown
/// half-written: a tag appears with the first character after it, and tags still open are closed after the
/// revealed part. The start text's tags are dropped from its remaining characters. Random characters come from
/// the tween's own source when seeded (<see cref="SetSeed"/>), else from the manager's.
/// </remarks>
public sealed class TextTweener : Tween
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    private readonly Func<string> _getter;
    private readonly Action<string> _setter;
    private readonly float _duration;
    private readonly StringBuilder _builder = new();
    private Random _random;
    private RichTextLayout? _end;
    private RichTextLayout? _start;
    private int _lastShown = -1;
    private string _scrambleChars = "";

    internal TextTweener(TweenManager manager, Func<string> getter, Action<string> setter, string endValue, float duration)
        : base(manager, manager.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _duration = duration;
        _random = manager.Random;
        EndValue = endValue;
    }

    public override float Duration => _duration;

    public string EndValue { get; }

    public bool RichText { get; private set; } = true;

    public ScrambleMode Scramble { get; private set; }

    /// <summary>Turns markup handling on or off; only before the tween starts.</summary>
    public TextTweener SetRichText(bool richText)
    {
        EnsureNotStarted(nameof(SetRichText));
        RichText = richText;
        return this;
    }

    /// <summary>Sets the scramble mode; <paramref name="customChars"/> is required for <see cref="ScrambleMode.Custom"/>.</summary>
    public TextTweener SetScramble(ScrambleMode mode, string? customChars = null)
    {
        EnsureNotStarted(nameof(SetScramble));
        if (mode == ScrambleMode.Custom && string.IsNullOrEmpty(customChars))
            throw new ArgumentException($"{Describe()}: custom scrambling needs at least one character", nameof(customChars));
        Scramble = mode;
        _scrambleChars = mode switch
        {
            ScrambleMode.All => Upper + Lower + Digits,
            ScrambleMode.Uppercase => Upper,
            ScrambleMode.Lowercase => Lower,
            ScrambleMode.Numerals => Digits,
            ScrambleMode.Custom => customChars!,
            _ => "",
        };
        return this;
    }

    /// <summary>Gives the tween its own random source, so its scrambling repeats exactly.</summary>
    public TextTweener SetSeed(int seed)
    {
        _random = new Random(seed);
        return this;
    }

    private protected override string KindName => "text tween";

    private protected override void Startup()
    {
        _end = new RichTextLayout(EndValue, RichText);
        _start = new RichTextLayout(_getter() ?? "", RichText);
    }

    private protected override void Apply(float easedProgress, int cycles)
    {
        var end = _end!;
        // The small allowance keeps float rounding from holding a character back for a frame when its time is due.
        int shown = easedProgress >= 1f
            ? end.VisibleCount
            : Math.Min(end.VisibleCount, (int)(Math.Clamp(easedProgress, 0f, 1f) * end.VisibleCount + 1e-4f));
        bool scrambling = Scramble != ScrambleMode.None && shown < end.VisibleCount;
        // Without scrambling the text changes only when another character is revealed.
        if (!scrambling && shown == _lastShown) return;
        _lastShown = shown;
        _builder.Clear();
        end.AppendPrefix(_builder, shown);
        if (scrambling)
        {
            for (int i = shown; i < end.VisibleCount; i++) _builder.Append(_scrambleChars[_random.Next(_scrambleChars.Length)]);
        }
        else if (shown < end.VisibleCount)
        {
            _start!.AppendVisibleFrom(_builder, shown);
        }
        _setter(_builder.ToString());
    }

    private void EnsureNotStarted(string setting)
    {
        if (StartedUp) throw new InvalidOperationException($"{Describe()}: {setting} must be called before the tween starts");
    }
}
