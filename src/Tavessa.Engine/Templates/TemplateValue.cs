using System.Globalization;
using System.Text.Json;

namespace Tavessa.Engine.Templates;

/// <summary>
/// One JSON value of a template. Everything in Templates/ and Lint/ reads JSON through this type only, so the
/// parser behind it can be swapped without touching the binder.
/// </summary>
public readonly struct TemplateValue
{
    private readonly JsonElement _element;

    internal TemplateValue(JsonElement element) => _element = element;

    public TemplateValueKind Kind => _element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => TemplateValueKind.Bool,
        JsonValueKind.Number => TemplateValueKind.Number,
        JsonValueKind.String => TemplateValueKind.String,
        JsonValueKind.Array => TemplateValueKind.Array,
        JsonValueKind.Object => TemplateValueKind.Object,
        _ => TemplateValueKind.Null,
    };

    public bool IsNull => Kind == TemplateValueKind.Null;

    public bool GetBool() => _element.GetBoolean();

    public string GetString() => _element.GetString() ?? "";

    public double GetDouble() => _element.GetDouble();

    /// <summary>The number as an integer when it has no fractional part ("3", "3.0", "3e2") and fits 64 bits.</summary>
    public bool TryGetInteger(out long value)
    {
        if (_element.TryGetInt64(out value)) return true;
        var d = _element.GetDouble();
        if (Math.Floor(d) == d && d >= long.MinValue && d <= long.MaxValue)
        {
            value = (long)d;
            return true;
        }
        return false;
    }

    public int Count => Kind switch
    {
        TemplateValueKind.Array => _element.GetArrayLength(),
        TemplateValueKind.Object => _element.EnumerateObject().Count(),
        _ => 0,
    };

    public IEnumerable<TemplateValue> Items
    {
        get
        {
            foreach (var e in _element.EnumerateArray()) yield return new TemplateValue(e);
        }
    }

    /// <summary>Members in the order written; a key written twice appears twice (the parser reports it).</summary>
    public IEnumerable<KeyValuePair<string, TemplateValue>> Members
    {
        get
        {
            foreach (var p in _element.EnumerateObject())
                yield return new KeyValuePair<string, TemplateValue>(p.Name, new TemplateValue(p.Value));
        }
    }

    public bool TryGet(string key, out TemplateValue value)
    {
        if (Kind == TemplateValueKind.Object && _element.TryGetProperty(key, out var e))
        {
            value = new TemplateValue(e);
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>"a string", "the number 3", "an object": for messages about a value of the wrong kind.</summary>
    public string Describe() => Kind switch
    {
        TemplateValueKind.Null => "null",
        TemplateValueKind.Bool => GetBool() ? "true" : "false",
        TemplateValueKind.Number => "the number " + _element.GetRawText(),
        TemplateValueKind.String => "the string \"" + GetString() + "\"",
        TemplateValueKind.Array => "an array",
        _ => "an object",
    };

    public override string ToString() => Kind == TemplateValueKind.Null ? "null" : _element.GetRawText();

    /// <summary>Parses JSON text; throws <see cref="TemplateSyntaxException"/> with line and column on bad text.</summary>
    public static TemplateValue Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 128 });
            // Clone: the value outlives the document.
            return new TemplateValue(doc.RootElement.Clone());
        }
        catch (JsonException ex)
        {
            var line = (int)(ex.LineNumber ?? 0) + 1;
            var column = (int)(ex.BytePositionInLine ?? 0) + 1;
            throw new TemplateSyntaxException(CleanMessage(ex.Message), line, column);
        }
    }

    private static string CleanMessage(string message)
    {
        // The runtime appends its own " LineNumber: … | BytePositionInLine: …"; we report those separately.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).Trim();
    }

    internal static string Number(double d) => d.ToString(CultureInfo.InvariantCulture);
}
