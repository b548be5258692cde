namespace Zembrat.SDK;

/// <summary>One observer and who registered it (compared by identity).</summary>
public readonly struct NotCenterStruct
{
    public NotCenterStruct(object regTaget, Action<object?> action)
    {
        this.regTaget = regTaget;
        this.action = action;
    }

    public readonly object regTaget;
    public readonly Action<object?> action;
}
