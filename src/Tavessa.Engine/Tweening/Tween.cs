namespace Tavessa.Engine.Tweening;

/// <summary>
/// Something that plays over time under a <see cref="TweenManager"/>: a value tween or a <see cref="Sequence"/>.
/// </summary>
/// <remarks>
/// <para>Life: a tween first moves in the manager's next update: one created outside an update moves in the
/// coming one, one created by a callback during an update moves from the update after. It waits <see cref="Delay"/>, then fires <see cref="Started"/> and captures its
/// start values; those are captured once and reused by <see cref="Restart"/>, <see cref="Rewind"/> and
/// <see cref="PlayBackwards"/>. When the last loop ends it fires <see cref="Completed"/>; with
/// <see cref="AutoKill"/> (the default) it is then killed, otherwise it stays alive at its end and can be replayed.</para>
/// <para>Callback order within one update: <see cref="StepCompleted"/> at the end of each loop as it is passed,
/// <see cref="Updated"/> once after the value was applied, then <see cref="Completed"/>. A callback that throws is
/// logged with the tween's target and the tween goes on. A callback may kill, complete, restart or create any
/// tween, this one included: the current update of this tween stops there, and a tween created during the
/// manager's update first plays in the next frame.</para>
/// <para>A tween owned by a sequence is driven by it only; its own controls are ignored with a warning.</para>
/// </remarks>
public abstract class Tween
{
    private int _loops = 1;
    private LoopType _loopType = LoopType.Restart;
    private float _delay;
    private bool _startFired;
    private bool _completing;

    /// <summary>Bumped by every control call, so an update can tell that a callback changed this tween under it.</summary>
    internal int Version;

    /// <summary>Index of the loop being played, 0-based; stays on the last loop once complete.</summary>
    internal int LoopIndex;

    /// <summary>Time into the current loop, 0..<see cref="Duration"/>.</summary>
    internal float Position;

    internal float DelayElapsed;

    /// <summary>True once the start values were captured.</summary>
    internal bool StartedUp;

    private protected Tween(TweenManager manager, Ease ease)
    {
        Manager = manager;
        Ease = ease;
        manager.Register(this);
    }

    public TweenManager Manager { get; }

    /// <summary>The sequence that owns this tween, or null for a tween the manager plays itself.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>The object this tween animates, for <see cref="TweenManager.KillTarget"/> and log messages. Optional.</summary>
    public object? Target { get; set; }

    /// <summary>Length of one loop in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Loop count; -1 plays forever.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>Length of all loops (without the delay); infinity for endless tweens.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : Duration * _loops;

    /// <summary>
    /// Seconds waited before the first loop, after creation and after each <see cref="Restart"/>. Inside a
    /// sequence it shifts the tween's start within the sequence.
    /// </summary>
    public float Delay
    {
        get => _delay;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{Describe()}: delay must be a finite number of seconds >= 0");
            EnsureConfigurable(nameof(Delay));
            _delay = value;
        }
    }

    /// <summary>The easing of each loop. Changing it while playing takes effect on the next update.</summary>
    public Ease Ease { get; set; }

    /// <summary>When true (the default) the tween is killed right after it completes; otherwise it stays alive at its end.</summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>When true the tween advances by the manager's unscaled delta, so the game's time scale does not touch it.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>
    /// When true the end value is taken as a change from the start value captured at start. Read once at start;
    /// rotations in <see cref="RotateMode.LocalAxisAdd"/>, punches and shakes are relative anyway.
    /// </summary>
    public bool IsRelative { get; set; }

    /// <summary>False once killed; a killed tween never plays or fires callbacks again (except <see cref="Killed"/>).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the tween advances each frame (also while it waits its delay); false when paused, complete or rewound.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True after <see cref="PlayBackwards"/> until <see cref="PlayForward"/>, <see cref="Restart"/> or <see cref="Rewind"/>.</summary>
    public bool IsBackwards { get; private set; }

    /// <summary>True while the tween rests at the end of its last loop.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played into the loops, without the delay: 0 at the start, <see cref="FullDuration"/> when complete.</summary>
    public float Elapsed => LoopIndex * Duration + Position;

    /// <summary>Loops finished so far while playing forwards; inside <see cref="StepCompleted"/> it already counts the loop that just ended.</summary>
    public int CompletedLoops => IsComplete ? _loops : LoopIndex;

    /// <summary>Fired when the tween begins playing after its delay: the first time and after each <see cref="Restart"/> or <see cref="Rewind"/>. Fired before the start values are captured, so it may set them up.</summary>
    public event Action? Started;

    /// <summary>Fired once per update in which the tween moved, after its value was applied.</summary>
    public event Action? Updated;

    /// <summary>
    /// Fired at the end of each loop while playing forwards, the last loop included, also for the loops that
    /// <see cref="Complete"/> skips, so work tied to a loop end (a panel opening at the dark point of a fade) is never lost.
    /// </summary>
    public event Action? StepCompleted;

    /// <summary>Fired when the last loop ends, by playing or by <see cref="Complete"/>; never by <see cref="Kill"/> alone.</summary>
    public event Action? Completed;

    /// <summary>Fired when backwards play reaches the start, and on every <see cref="Rewind"/>. Not fired for tweens inside a sequence.</summary>
    public event Action? Rewound;

    /// <summary>Fired once when the tween is killed, also by auto-kill after completing.</summary>
    public event Action? Killed;

    /// <summary>Sets the loop count (-1 = endless, otherwise at least 1) and how loops follow each other; see <see cref="TweenSettingsExtensions.SetLoops"/>.</summary>
    internal void ConfigureLoops(int loops, LoopType loopType)
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, $"{Describe()}: loops must be -1 (endless) or at least 1");
        EnsureConfigurable(nameof(Loops));
        if (loops < 0 && Parent != null)
            throw new InvalidOperationException($"{Describe()}: a tween inside a sequence cannot loop forever");
        _loops = loops;
        _loopType = loopType;
    }

    /// <summary>Resumes playing in the current direction. Does nothing on a tween that rests complete at its end.</summary>
    public void Play()
    {
        if (!CanControl(nameof(Play))) return;
        if (IsComplete && !IsBackwards) return;
        SetPlayState(true, IsBackwards);
    }

    /// <summary>
    /// Stops advancing where it is, until <see cref="Play"/> or another play call. Called from this tween's own
    /// callback during an update, it takes effect at the next loop end (or at once at the end of the last loop,
    /// which still completes).
    /// </summary>
    public void Pause()
    {
        if (!CanControl(nameof(Pause))) return;
        SetPlayState(false, IsBackwards);
    }

    /// <summary>Plays forwards from where it is. Does nothing more on a tween that rests complete.</summary>
    public void PlayForward()
    {
        if (!CanControl(nameof(PlayForward))) return;
        SetPlayState(!IsComplete, false);
    }

    /// <summary>
    /// Plays backwards from where it is towards the start values (the delay is not waited). When it gets there
    /// it fires <see cref="Rewound"/> and stops; it is never killed by reaching the start.
    /// </summary>
    public void PlayBackwards()
    {
        if (!CanControl(nameof(PlayBackwards))) return;
        SetPlayState(true, true);
    }

    /// <summary>
    /// Goes back to the start values captured at the first start and plays forwards again, waiting the delay
    /// again if <paramref name="includeDelay"/>. A tween that never started simply starts over.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl(nameof(Restart))) return;
        Version++;
        IsComplete = false;
        IsBackwards = false;
        _startFired = false;
        DelayElapsed = includeDelay ? 0f : _delay;
        if (StartedUp) Guarded(ResetToStart);
        if (IsActive) IsPlaying = true;
    }

    /// <summary>
    /// Jumps to the start values and pauses there, then fires <see cref="Rewound"/>. A later play waits the delay again.
    /// A tween that never started stays as it is (it captured nothing yet).
    /// </summary>
    public void Rewind()
    {
        if (!CanControl(nameof(Rewind))) return;
        Version++;
        IsPlaying = false;
        IsBackwards = false;
        IsComplete = false;
        _startFired = false;
        DelayElapsed = 0f;
        if (StartedUp) Guarded(ResetToStart);
        if (IsActive) Fire(Rewound, nameof(Rewound));
    }

    /// <summary>
    /// Plays the rest of the tween at once: the end values are applied, the loop and sequence callbacks on the
    /// way fire, then <see cref="Completed"/>. A kept tween stays alive at its end; an auto-killed one is killed.
    /// Returns false, doing nothing, for an endless tween (it has no end), a tween already complete, a killed
    /// one or one inside a sequence.
    /// </summary>
    public bool Complete()
    {
        if (!CanControl(nameof(Complete))) return false;
        if (_loops < 0 || IsComplete) return false;
        Version++;
        IsBackwards = false;
        IsPlaying = true;
        _completing = true;
        try
        {
            Guarded(() => StepForward(float.PositiveInfinity));
        }
        finally
        {
            _completing = false;
        }
        return true;
    }

    /// <summary>
    /// Kills the tween: it stops where it is and fires <see cref="Killed"/>, never <see cref="Completed"/>, unless
    /// <paramref name="complete"/> asks to complete it first. Killing a killed tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!CanControl(nameof(Kill))) return;
        if (complete) Complete();
        if (IsActive) KillInternal();
    }

    /// <summary>A short name for logs: kind and target.</summary>
    public string Describe() => Target is null ? $"{KindName} (no target)" : $"{KindName} on '{Target}'";

    public override string ToString() => Describe();

    private protected abstract string KindName { get; }

    /// <summary>Captures the start values. Called once, when the tween first plays past its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the value for an eased progress of the current loop; <paramref name="cycles"/> counts finished loops for incremental looping.</summary>
    private protected abstract void Apply(float easedProgress, int cycles);

    /// <summary>Puts the started tween on its start values without callbacks.</summary>
    private protected virtual void ApplyStartState() => ApplyCurrent();

    /// <summary>Puts the started tween on its end values without callbacks.</summary>
    private protected virtual void ApplyEndState() => ApplyCurrent();

    /// <summary>Called when play moves from one loop to the next (or, backwards, to the previous one).</summary>
    private protected virtual void OnLoopWrapped(bool backwards) { }

    internal void UpdateFromManager(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || !IsPlaying || Parent != null) return;
        float dt = IsUnscaled ? unscaledDelta : scaledDelta;
        try
        {
            if (IsBackwards) StepBackward(dt);
            else StepForward(dt);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <summary>Moves a tween inside a sequence to <paramref name="local"/> seconds of its span (delay included).</summary>
    internal void SeekFromParent(float local)
    {
        float span = _delay + FullDuration;
        if (local >= span)
        {
            if (!IsComplete) StepForward(float.PositiveInfinity);
            return;
        }
        if (local <= _delay)
        {
            // Before its start or within its delay: the tween shows its start values (if it has any) and waits.
            if (StartedUp && (LoopIndex > 0 || Position > 0f || IsComplete)) StepBackward(float.PositiveInfinity);
            DelayElapsed = Math.Max(0f, local);
            return;
        }
        float current = DelayElapsed + (StartedUp ? Elapsed : 0f);
        if (local > current) StepForward(local - current);
        else if (local < current) StepBackward(current - local);
    }

    /// <summary>Puts a tween inside a sequence back on its start, as if never played, without callbacks.</summary>
    internal void ResetFromParent()
    {
        IsComplete = false;
        _startFired = false;
        DelayElapsed = 0f;
        if (StartedUp) ResetToStart();
    }

    /// <summary>Puts a tween inside a sequence on its end without callbacks.</summary>
    internal void JumpToEndFromParent()
    {
        if (!StartedUp)
        {
            Startup();
            StartedUp = true;
        }
        DelayElapsed = _delay;
        _startFired = true;
        LoopIndex = Math.Max(0, _loops - 1);
        Position = Duration;
        IsComplete = true;
        ApplyEndState();
    }

    internal void KillInternal()
    {
        if (!IsActive) return;
        Version++;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Fire(Killed, nameof(Killed));
    }

    private protected virtual void OnKilled() { }

    internal void Detach(Sequence parent)
    {
        Parent = parent;
        IsPlaying = false;
    }

    internal void CheckCanJoin(Sequence sequence)
    {
        if (ReferenceEquals(this, sequence)) throw new ArgumentException($"{Describe()}: a sequence cannot contain itself");
        if (!IsActive) throw new ArgumentException($"{Describe()}: a killed tween cannot join a sequence");
        if (!ReferenceEquals(Manager, sequence.Manager)) throw new ArgumentException($"{Describe()}: the tween belongs to another manager");
        if (Parent != null) throw new ArgumentException($"{Describe()}: the tween already belongs to a sequence");
        if (StartedUp || DelayElapsed > 0f) throw new ArgumentException($"{Describe()}: a tween that already played cannot join a sequence");
        if (_loops < 0) throw new ArgumentException($"{Describe()}: a tween inside a sequence cannot loop forever");
        for (var s = sequence.Parent; s != null; s = s.Parent)
            if (ReferenceEquals(s, this)) throw new ArgumentException($"{Describe()}: a sequence cannot contain its own parent");
    }

    /// <summary>Runs a control step (not per frame, so the delegate costs nothing that matters).</summary>
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <summary>A getter or setter failed: the tween is killed instead of failing again every frame.</summary>
    private void Fail(Exception ex)
    {
        Log.Error($"{Describe()} failed and was killed: {ex.GetType().Name}: {ex.Message}");
        KillInternal();
    }

    private void ResetToStart()
    {
        LoopIndex = 0;
        Position = 0f;
        ApplyStartState();
    }

    private void SetPlayState(bool playing, bool backwards)
    {
        // A turn stops the step in progress; a pause lets it finish the loop it is in (see StepForward), so a
        // callback that pauses on the last frame does not swallow the completion.
        if (backwards != IsBackwards) Version++;
        IsPlaying = playing;
        IsBackwards = backwards;
    }

    private bool CanControl(string operation)
    {
        if (!IsActive) return false;
        if (Parent == null) return true;
        Log.Warning($"{Describe()}: {operation} ignored, the tween is played by its sequence");
        return false;
    }

    private protected void EnsureConfigurable(string setting)
    {
        if (Parent is { IsLocked: true })
            throw new InvalidOperationException($"{Describe()}: {setting} cannot change once its sequence has started");
    }

    /// <summary>Invokes each handler on its own so one failure does not skip the others. False if a handler changed this tween.</summary>
    private protected bool Fire(Action? handlers, string name)
    {
        if (handlers is null) return IsActive;
        int version = Version;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception ex)
            {
                Log.Error($"{Describe()}: {name} callback failed: {ex}");
            }
        }
        return IsActive && Version == version;
    }

    private protected void ApplyCurrent()
    {
        float d = Duration;
        float t = d > 0f ? Position / d : 1f;
        if (_loopType == LoopType.Yoyo && (LoopIndex & 1) == 1) t = 1f - t;
        Apply(Easing.Evaluate(Ease, t), _loopType == LoopType.Incremental ? LoopIndex : 0);
    }

    internal void StepForward(float dt)
    {
        if (IsComplete) return;
        int version = Version;
        if (DelayElapsed < _delay)
        {
            float wait = _delay - DelayElapsed;
            if (dt < wait)
            {
                DelayElapsed += dt;
                return;
            }
            dt -= wait;
            DelayElapsed = _delay;
        }
        if (!_startFired)
        {
            _startFired = true;
            if (!Fire(Started, nameof(Started))) return;
        }
        if (!StartedUp)
        {
            Startup();
            StartedUp = true;
        }
        while (true)
        {
            float d = Duration;
            float remaining = d - Position;
            if (dt < remaining)
            {
                Position += dt;
                ApplyCurrent();
                break;
            }
            dt -= remaining;
            Position = d;
            ApplyCurrent();
            if (!IsActive || Version != version) return;
            if (_loops >= 0 && LoopIndex >= _loops - 1)
            {
                // Complete before the callbacks, so they see every loop counted and the tween at rest.
                IsComplete = true;
                if (!Fire(Updated, nameof(Updated))) return;
                if (!Fire(StepCompleted, nameof(StepCompleted))) return;
                Finish();
                return;
            }
            // The loop counts as done before its callback runs; the contents move on after it.
            LoopIndex++;
            Position = 0f;
            if (!Fire(StepCompleted, nameof(StepCompleted))) return;
            OnLoopWrapped(false);
            if (!IsPlaying && !_completing && Parent == null) return;
            // An endless zero-length tween moves one loop per update instead of spinning forever.
            if (d <= 0f && _loops < 0) break;
        }
        if (IsActive && Version == version) Fire(Updated, nameof(Updated));
    }

    internal void StepBackward(float dt)
    {
        int version = Version;
        if (!StartedUp)
        {
            ReachedStart();
            return;
        }
        IsComplete = false;
        while (true)
        {
            if (Position > dt)
            {
                Position -= dt;
                ApplyCurrent();
                break;
            }
            dt -= Position;
            Position = 0f;
            if (LoopIndex == 0)
            {
                ApplyCurrent();
                if (!IsActive || Version != version) return;
                if (!Fire(Updated, nameof(Updated))) return;
                ReachedStart();
                return;
            }
            if (dt <= 0f && Duration > 0f)
            {
                ApplyCurrent();
                break;
            }
            LoopIndex--;
            Position = Duration;
            OnLoopWrapped(true);
            if (!IsActive || Version != version) return;
        }
        if (IsActive && Version == version) Fire(Updated, nameof(Updated));
    }

    private void ReachedStart()
    {
        if (Parent != null) return;
        IsPlaying = false;
        Fire(Rewound, nameof(Rewound));
    }

    private void Finish()
    {
        if (Parent != null)
        {
            Fire(Completed, nameof(Completed));
            return;
        }
        IsPlaying = false;
        if (!Fire(Completed, nameof(Completed))) return;
        if (AutoKill) KillInternal();
    }
}
