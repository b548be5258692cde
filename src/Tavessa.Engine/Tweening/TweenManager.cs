using System.Numerics;

namespace Tavessa.Engine.Tweening;

/// <summary>
/// Creates and plays tweens. The engine owns one and calls <see cref="Update"/> once per frame, after routines
/// and before drawing; tests make their own.
/// </summary>
/// <remarks>
/// <para>A new tween plays from the next update: created outside <see cref="Update"/> it moves in the coming
/// update; created during it (from a callback) it first moves in the update after, so nothing plays twice or
/// half a frame. Tweens killed during an update get no further update. Tweens keep playing whether or not their
/// target is shown; whoever owns them pauses or kills them.</para>
/// <para>Durations are seconds (finite, 0 or more); a zero-length tween completes on its first update and fires
/// its callbacks. Getters and setters are called only from <see cref="Update"/> and the tweens' controls, so
/// they run on the engine's thread.</para>
/// </remarks>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> IsGone = t => !t.IsActive || t.Parent != null;

    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private int _busy;

    /// <param name="seed">Seeds <see cref="Random"/>, the source of shakes and scrambled text that have no seed of their own.</param>
    public TweenManager(int? seed = null)
    {
        Random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>The ease new tweens take: <see cref="Ease.OutQuad"/>, a gentle stop that suits fades and moves. Sequences always start Linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public Random Random { get; }

    /// <summary>Tweens alive and played by this manager (not those owned by sequences).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!IsGone(t)) n++;
            foreach (var t in _added) if (!IsGone(t)) n++;
            return n;
        }
    }

    /// <summary>
    /// True while a tween that will come to an end is playing: something is on its way (a pop-up opening, a
    /// fade). Endless loops alone are a scene's idle motion, which a host may draw at a calmer pace.
    /// </summary>
    public bool AnyFinitePlaying
    {
        get
        {
            foreach (var t in _tweens) if (IsFinitePlaying(t)) return true;
            foreach (var t in _added) if (IsFinitePlaying(t)) return true;
            return false;
        }
    }

    private static bool IsFinitePlaying(Tween t) => t.IsActive && t.IsPlaying && t.Loops >= 0;

    /// <summary>
    /// Advances every playing tween: by <paramref name="scaledDelta"/> (game time), or by
    /// <paramref name="unscaledDelta"/> for tweens with <see cref="Tween.IsUnscaled"/>. Negative or non-finite
    /// deltas count as 0. Not re-entrant: a call from a tween callback is refused with an error in the log.
    /// </summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (_busy > 0)
        {
            Log.Error("TweenManager.Update called from inside a tween callback; ignored");
            return;
        }
        float scaled = Sanitize(scaledDelta), unscaled = Sanitize(unscaledDelta);
        _busy++;
        try
        {
            if (_added.Count > 0)
            {
                _tweens.AddRange(_added);
                _added.Clear();
            }
            // Tweens created by callbacks land in _added and wait for the next update.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++) _tweens[i].UpdateFromManager(scaled, unscaled);
        }
        finally
        {
            _busy--;
        }
        _tweens.RemoveAll(IsGone);
    }

    /// <summary>Kills every tween whose <see cref="Tween.Target"/> is <paramref name="target"/> (completing it first if asked); returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, t =>
        {
            t.Kill(complete);
            return true;
        });
    }

    /// <summary>
    /// Completes every tween of <paramref name="target"/>: each jumps to its end and fires its completion
    /// callbacks (see <see cref="Tween.Complete"/>); endless ones are left as they are. Returns how many completed.
    /// </summary>
    public int CompleteTarget(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTarget(target, t => t.Complete());
    }

    /// <summary>Kills every tween whose target is in <paramref name="targets"/>, in one pass; returns how many.</summary>
    public int KillTargets(IReadOnlySet<object> targets, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targets);
        return ForEach(t => t.Target is { } target && targets.Contains(target), t =>
        {
            t.Kill(complete);
            return true;
        });
    }

    /// <summary>Kills every tween of this manager; returns how many.</summary>
    public int KillAll(bool complete = false) => ForEach(_ => true, t =>
    {
        t.Kill(complete);
        return true;
    });

    /// <summary>The live tweens of <paramref name="target"/> that this manager plays.</summary>
    public List<Tween> TweensOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var result = new List<Tween>();
        foreach (var t in _tweens) if (!IsGone(t) && ReferenceEquals(t.Target, target)) result.Add(t);
        foreach (var t in _added) if (!IsGone(t) && ReferenceEquals(t.Target, target)) result.Add(t);
        return result;
    }

    /// <summary>A tween of a float from its current value (read at start) to <paramref name="endValue"/>.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration), FloatMath.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration), Vector2Math.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration), Vector3Math.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration), ColorMath.Instance);

    /// <summary>A tween of Euler angles in degrees; see <see cref="RotateMode"/>.</summary>
    public RotationTweener Rotate(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration), mode);

    /// <summary>A punch by <paramref name="punch"/> about the current value; see <see cref="PunchTweener{T}"/>.</summary>
    public PunchTweener<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(this, Check(getter), Check(setter), punch, CheckDuration(duration), vibrato, elasticity, FloatMath.Instance);

    public PunchTweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(this, Check(getter), Check(setter), punch, CheckDuration(duration), vibrato, elasticity, Vector2Math.Instance);

    public PunchTweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(this, Check(getter), Check(setter), punch, CheckDuration(duration), vibrato, elasticity, Vector3Math.Instance);

    /// <summary>A shake about the current value; see <see cref="ShakeTweener{T}"/>. <paramref name="seed"/> makes it repeatable.</summary>
    public ShakeTweener<float> Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new(this, Check(getter), Check(setter), CheckDuration(duration), new Vector3(strength, 0f, 0f), vibrato, randomness, fadeOut, RandomFor(seed), FloatMath.Instance);

    public ShakeTweener<Vector2> Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new(this, Check(getter), Check(setter), CheckDuration(duration), new Vector3(strength, 0f), vibrato, randomness, fadeOut, RandomFor(seed), Vector2Math.Instance);

    public ShakeTweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        new(this, Check(getter), Check(setter), CheckDuration(duration), strength, vibrato, randomness, fadeOut, RandomFor(seed), Vector3Math.Instance);

    /// <summary>A colour tween that adds its change to the current colour; see <see cref="BlendableColorTweener"/>.</summary>
    public BlendableColorTweener BlendableColor(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, Check(getter), Check(setter), endValue, CheckDuration(duration));

    /// <summary>Types <paramref name="endValue"/> in over the duration; see <see cref="TextTweener"/>.</summary>
    public TextTweener Text(Func<string> getter, Action<string> setter, string endValue, float duration,
        bool richText = true, ScrambleMode scramble = ScrambleMode.None)
    {
        ArgumentNullException.ThrowIfNull(endValue);
        var tween = new TextTweener(this, Check(getter), Check(setter), endValue, CheckDuration(duration)).SetRichText(richText);
        return scramble == ScrambleMode.None ? tween : tween.SetScramble(scramble);
    }

    /// <summary>An empty sequence to fill with Append, Insert, Join, intervals and callbacks before it plays.</summary>
    public Sequence Sequence() => new(this);

    internal void Register(Tween tween) => _added.Add(tween);

    private int ForTarget(object target, Func<Tween, bool> action) =>
        ForEach(t => ReferenceEquals(t.Target, target), action);

    private int ForEach(Func<Tween, bool> match, Func<Tween, bool> action)
    {
        _busy++;
        try
        {
            return ForEachIn(_tweens, match, action) + ForEachIn(_added, match, action);
        }
        finally
        {
            _busy--;
        }
    }

    private static int ForEachIn(List<Tween> list, Func<Tween, bool> match, Func<Tween, bool> action)
    {
        // The count is taken first: tweens that callbacks create on the way are left alone.
        int n = 0, count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (IsGone(t) || !match(t)) continue;
            if (action(t)) n++;
        }
        return n;
    }

    private Random RandomFor(int? seed) => seed is { } s ? new Random(s) : Random;

    private static float Sanitize(float delta) => float.IsFinite(delta) && delta > 0f ? delta : 0f;

    private static T Check<T>(T callback) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(callback);
        return callback;
    }

    private static float CheckDuration(float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "tween duration must be a finite number of seconds >= 0");
        return duration;
    }
}
