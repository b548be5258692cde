using Tavessa.Engine.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// One JSON value of a template, a read-only view of the engine's <see cref="JsonNode"/>. Templates/ and Lint/
/// read JSON through this view only, so the binder does not depend on the DOM's mutating side.
/// </summary>
public readonly struct TemplateValue
{
    private readonly JsonNode? _node;

    public TemplateValue(JsonNode node) => _node = node;

    private JsonNode Node => _node ?? JsonNode.Null;

    public JsonKind Kind => Node.Kind;

    public bool IsNull => Kind == JsonKind.Null;

    public bool GetBool() => Node.GetBool();

    public string GetString() => Node.GetString();

    public double GetDouble() => Node.GetDouble();

    /// <summary>The number as an integer when it has no fractional part ("3", "3.0", "3e2") and fits 64 bits.</summary>
    public bool TryGetInteger(out long value) => Node.TryGetInt64(out value);

    /// <summary>Elements of an array or members of an object; 0 for other kinds.</summary>
    public int Count => Kind is JsonKind.Array or JsonKind.Object ? Node.Count : 0;

    public IEnumerable<TemplateValue> Items => Node.Items.Select(n => new TemplateValue(n));

    /// <summary>Members in the order written (the parser refuses a key written twice).</summary>
    public IEnumerable<KeyValuePair<string, TemplateValue>> Members =>
        Node.Members.Select(m => new KeyValuePair<string, TemplateValue>(m.Key, new TemplateValue(m.Value)));

    public bool TryGet(string key, out TemplateValue value)
    {
        if (Kind == JsonKind.Object && Node.TryGetValue(key, out var n))
        {
            value = new TemplateValue(n);
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>"a string", "the number 3", "an object": for messages about a value of the wrong kind.</summary>
    public string Describe() => Kind switch
    {
        JsonKind.Null => "null",
        JsonKind.Bool => GetBool() ? "true" : "false",
        JsonKind.Number => "the number " + Node.NumberText,
        JsonKind.String => "the string \"" + GetString() + "\"",
        JsonKind.Array => "an array",
        _ => "an object",
    };

    public override string ToString() => Node.ToJson();

    /// <summary>Parses JSON text; throws <see cref="TemplateSyntaxException"/> with line and column on bad text.</summary>
    public static TemplateValue Parse(string text)
    {
        try
        {
            return new TemplateValue(JsonNode.Parse(text));
        }
        catch (JsonException ex)
        {
            throw new TemplateSyntaxException(ex.Message, ex.Line, ex.Column);
        }
    }
}
