namespace L_SDK;

/// <summary>One listener of a named event and who registered it (compared by identity).</summary>
public readonly struct EventStruct
{
    public EventStruct(object regTaget, Action<object?> action)
    {
        this.regTaget = regTaget;
        this.action = action;
    }

    public readonly object regTaget;
    public readonly Action<object?> action;
}
