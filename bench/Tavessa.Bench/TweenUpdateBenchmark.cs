using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavessa.Engine.Tweening;

namespace Tavessa.Bench;

/// <summary>
/// One frame of the tween manager with 500 running tweens: the engine calls Update once per frame, so this is
/// the per-frame cost of tweening. The mix is what a busy scene runs: fades, moves, endless yoyo rotations and
/// punches, and sequences of moves and fades. All loop forever so the population stays the same.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenUpdateBenchmark
{
    private const int Count = 500;
    private TweenManager _manager = null!;
    private float[] _floats = null!;
    private Vector2[] _positions = null!;
    private Vector3[] _angles = null!;

    [Params(TweenMix.Values, TweenMix.Mixed)]
    public TweenMix Mix { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _manager = new TweenManager(seed: 1);
        _floats = new float[Count];
        _positions = new Vector2[Count];
        _angles = new Vector3[Count];
        for (int i = 0; i < Count; i++) Add(i);
        _manager.Update(0f, 0f);             // everything started: the benchmark measures steady frames
    }

    [Benchmark(Description = "Tween manager update, 500 running tweens")]
    public void UpdateOneFrame() => _manager.Update(1f / 60f, 1f / 60f);

    private void Add(int i)
    {
        var m = _manager;
        int kind = Mix == TweenMix.Values ? i % 2 : i % 5;
        float duration = 0.5f + (i % 7) * 0.25f;
        switch (kind)
        {
            case 0:
                m.To(() => _floats[i], v => _floats[i] = v, 1f, duration).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                m.To(() => _positions[i], v => _positions[i] = v, new Vector2(100f, 50f), duration).SetLoops(-1, LoopType.Yoyo);
                break;
            case 2:
                m.Rotate(() => _angles[i], v => _angles[i] = v, new Vector3(0f, 0f, 360f), duration, RotateMode.FastBeyond360)
                    .SetEase(Ease.Linear).SetLoops(-1);
                break;
            case 3:
                m.Punch(() => _angles[i], v => _angles[i] = v, new Vector3(0f, 0f, 10f), duration, 7, 1f).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                m.Sequence()
                    .Append(m.To(() => _positions[i], v => _positions[i] = v, new Vector2(0f, 200f), duration))
                    .Join(m.To(() => _floats[i], v => _floats[i] = v, 0f, duration * 0.5f).SetDelay(duration * 0.5f))
                    .AppendCallback(() => _floats[i] = 1f)
                    .SetLoops(-1);
                break;
        }
    }
}

public enum TweenMix
{
    /// <summary>Float and Vector2 tweens only.</summary>
    Values,

    /// <summary>Floats, moves, rotations, punches and two-tween sequences, a fifth each.</summary>
    Mixed,
}
