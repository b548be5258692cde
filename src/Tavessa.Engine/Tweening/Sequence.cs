namespace Tavessa.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween. Its length is defined by its contents:
/// the latest end of a tween (its delay and all its loops included), callback or appended interval.
/// </summary>
/// <remarks>
/// <para>Tweens put in a sequence are owned by it: the manager no longer plays them, their own controls are
/// ignored, and they die with the sequence. They must not have played yet and must not loop forever. Contents can
/// be added until the sequence first plays; then its layout is fixed.</para>
/// <para>Each playing step moves the sequence's playhead; tweens are moved to the playhead in time order (in
/// reverse order when it moves back), so a later tween on the same value wins. A callback fires exactly once each
/// time the playhead reaches its time, in time order with the tweens: even across one large frame delta, tweens
/// are first brought to the callback's time, the callback runs, then play goes on. That holds in both
/// directions (backwards play and yoyo loops fire callbacks again on the way back), except that a callback the
/// playhead rests on is not fired again when play leaves it.</para>
/// <para>Loops: with <see cref="LoopType.Restart"/> (and Incremental, which sequences treat as Restart) every
/// loop puts the contents back on their start values silently and plays them again; with Yoyo every other loop
/// plays the timeline backwards. Tweens inside fire their Started, Updated, StepCompleted and Completed callbacks
/// as they are played, never Rewound. The default ease of a sequence is Linear; another ease bends its time.</para>
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<Callback> _callbacks = new();
    private float _intervalEnd;
    private float _lastInsertTime;
    private float _length;
    private float _playhead;
    private bool _atFreshStart = true;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear) { }

    /// <summary>True once the sequence has started playing; then nothing can be added.</summary>
    public bool IsLocked { get; private set; }

    public override float Duration => IsLocked ? _length : ComputeLength();

    /// <summary>Adds a tween after everything in the sequence so far.</summary>
    public Sequence Append(Tween tween) => Insert(ComputeLength(), tween);

    /// <summary>Adds a tween at the start time of the tween added last (0 if none), so the two play together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckTime(time, nameof(time));
        EnsureOpen(nameof(Insert));
        tween.CheckCanJoin(this);
        tween.Detach(this);
        _entries.Add(new Entry(tween, time));
        _lastInsertTime = time;
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureOpen(nameof(AppendInterval));
        _intervalEnd = ComputeLength() + seconds;
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> before everything so far, moving all contents later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureOpen(nameof(PrependInterval));
        _intervalEnd = ComputeLength() + seconds;
        for (int i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        for (int i = 0; i < _callbacks.Count; i++) _callbacks[i] = _callbacks[i] with { Time = _callbacks[i].Time + seconds };
        _lastInsertTime += seconds;
        return this;
    }

    /// <summary>Adds a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(ComputeLength(), callback);

    /// <summary>Adds a callback at <paramref name="time"/> seconds; a time past the end makes the sequence that long.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckTime(time, nameof(time));
        EnsureOpen(nameof(InsertCallback));
        _callbacks.Add(new Callback(time, callback));
        return this;
    }

    private protected override string KindName => "sequence";

    private protected override void Startup()
    {
        _length = ComputeLength();
        IsLocked = true;
        // Stable sorts: equal times keep the order in which they were added.
        var entries = _entries.OrderBy(e => e.Start).ToList();
        _entries.Clear();
        _entries.AddRange(entries);
        var callbacks = _callbacks.OrderBy(c => c.Time).ToList();
        _callbacks.Clear();
        _callbacks.AddRange(callbacks);
        _playhead = 0f;
        _atFreshStart = true;
    }

    private protected override void Apply(float easedProgress, int cycles)
    {
        float target = _length > 0f ? Math.Clamp(easedProgress * _length, 0f, _length) : 0f;
        MoveTo(target);
    }

    private protected override void ApplyStartState()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween.ResetFromParent();
        _playhead = 0f;
        _atFreshStart = true;
    }

    private protected override void ApplyEndState()
    {
        foreach (var entry in _entries) entry.Tween.JumpToEndFromParent();
        _playhead = _length;
        _atFreshStart = false;
    }

    private protected override void OnLoopWrapped(bool backwards)
    {
        if (LoopType == LoopType.Yoyo) return;
        if (backwards) ApplyEndState();
        else ApplyStartState();
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries) entry.Tween.KillInternal();
    }

    private void MoveTo(float target)
    {
        int version = Version;
        float from = _playhead;
        bool fresh = _atFreshStart;
        if (target > from || (fresh && target == from))
        {
            _atFreshStart = false;
            foreach (var callback in _callbacks)
            {
                bool due = callback.Time > from || (fresh && callback.Time == from);
                if (!due) continue;
                if (callback.Time > target) break;
                if (!MoveContents(callback.Time, forward: true, version)) return;
                _playhead = callback.Time;
                if (!Fire(callback.Action, "sequence callback")) return;
            }
            if (!MoveContents(target, forward: true, version)) return;
        }
        else if (target < from)
        {
            for (int i = _callbacks.Count - 1; i >= 0; i--)
            {
                var callback = _callbacks[i];
                if (callback.Time >= from) continue;
                if (callback.Time < target) break;
                if (!MoveContents(callback.Time, forward: false, version)) return;
                _playhead = callback.Time;
                if (!Fire(callback.Action, "sequence callback")) return;
            }
            if (!MoveContents(target, forward: false, version)) return;
        }
        _playhead = target;
    }

    private bool MoveContents(float time, bool forward, int version)
    {
        int count = _entries.Count;
        for (int k = 0; k < count; k++)
        {
            var entry = _entries[forward ? k : count - 1 - k];
            float local = time - entry.Start;
            if (local < 0f)
            {
                // Not reached yet: a tween that played before (backwards play, or loops) goes back to its start.
                if (!entry.Tween.StartedUp && entry.Tween.DelayElapsed == 0f) continue;
                local = 0f;
            }
            entry.Tween.SeekFromParent(local);
            if (!IsActive || Version != version) return false;
        }
        return true;
    }

    private float ComputeLength()
    {
        float length = _intervalEnd;
        foreach (var entry in _entries) length = Math.Max(length, entry.Start + entry.Tween.Delay + entry.Tween.FullDuration);
        foreach (var callback in _callbacks) length = Math.Max(length, callback.Time);
        return length;
    }

    private void EnsureOpen(string operation)
    {
        if (!IsActive) throw new InvalidOperationException($"{Describe()}: {operation} on a killed sequence");
        if (IsLocked || StartedUp) throw new InvalidOperationException($"{Describe()}: {operation} after the sequence started playing");
    }

    private void CheckTime(float seconds, string name)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(name, seconds, $"{Describe()}: {name} must be a finite number of seconds >= 0");
    }

    private readonly record struct Entry(Tween Tween, float Start);

    private readonly record struct Callback(float Time, Action Action);
}
