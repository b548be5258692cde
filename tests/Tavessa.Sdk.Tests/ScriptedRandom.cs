namespace Tavessa.Sdk.Tests;

/// <summary>A generator whose 64-bit draws come from a script (then from a seeded generator).</summary>
public sealed class ScriptedRandom : Random
{
    private readonly Queue<long> _draws;

    public ScriptedRandom(params long[] draws) : base(99) => _draws = new Queue<long>(draws);

    public override long NextInt64(long minValue, long maxValue)
    {
        if (_draws.Count == 0) return base.NextInt64(minValue, maxValue);
        var v = _draws.Dequeue();
        Assert.InRange(v, minValue, maxValue - 1);
        return v;
    }
}
