using System.Globalization;

namespace Tavessa.Engine.Controls;

/// <summary>The optional constant argument of a persistent call: nothing, or one int, float, string or bool.</summary>
public readonly record struct PersistentArgument(PersistentArgumentKind Kind, int IntValue = 0, float FloatValue = 0,
    string? StringValue = null, bool BoolValue = false)
{
    public static readonly PersistentArgument None = new(PersistentArgumentKind.None);

    public static PersistentArgument Of(int value) => new(PersistentArgumentKind.Int, IntValue: value);
    public static PersistentArgument Of(float value) => new(PersistentArgumentKind.Float, FloatValue: value);
    public static PersistentArgument Of(string value) => new(PersistentArgumentKind.String, StringValue: value);
    public static PersistentArgument Of(bool value) => new(PersistentArgumentKind.Bool, BoolValue: value);

    /// <summary>
    /// From a value read out of a template: null is no argument; whole numbers that fit an int are ints,
    /// other numbers floats. Anything else is refused with the type named.
    /// </summary>
    public static PersistentArgument FromValue(object? value) => value switch
    {
        null => None,
        int i => Of(i),
        long l when l is >= int.MinValue and <= int.MaxValue => Of((int)l),
        float f => Of(f),
        double d when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => Of((int)d),
        double d => Of((float)d),
        decimal m when m == decimal.Truncate(m) && m is >= int.MinValue and <= int.MaxValue => Of((int)m),
        decimal m => Of((float)m),
        string s => Of(s),
        bool b => Of(b),
        System.Text.Json.JsonElement e => FromJson(e),
        _ => throw new ArgumentException($"A button argument must be an int, float, string or bool, not {value.GetType().Name}", nameof(value)),
    };

    private static PersistentArgument FromJson(System.Text.Json.JsonElement e) => e.ValueKind switch
    {
        System.Text.Json.JsonValueKind.Null or System.Text.Json.JsonValueKind.Undefined => None,
        System.Text.Json.JsonValueKind.Number when e.TryGetInt32(out var i) => Of(i),
        System.Text.Json.JsonValueKind.Number => Of(e.GetSingle()),
        System.Text.Json.JsonValueKind.String => Of(e.GetString() ?? ""),
        System.Text.Json.JsonValueKind.True => Of(true),
        System.Text.Json.JsonValueKind.False => Of(false),
        _ => throw new ArgumentException($"A button argument must be an int, float, string or bool, not a JSON {e.ValueKind}", nameof(e)),
    };

    /// <summary>The value as the method receives it; null for no argument.</summary>
    public object? Value => Kind switch
    {
        PersistentArgumentKind.Int => IntValue,
        PersistentArgumentKind.Float => FloatValue,
        PersistentArgumentKind.String => StringValue ?? "",
        PersistentArgumentKind.Bool => BoolValue,
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        PersistentArgumentKind.None => "no argument",
        PersistentArgumentKind.String => $"string \"{StringValue}\"",
        PersistentArgumentKind.Float => $"float {FloatValue.ToString(CultureInfo.InvariantCulture)}",
        PersistentArgumentKind.Int => $"int {IntValue}",
        _ => $"bool {BoolValue}",
    };
}
