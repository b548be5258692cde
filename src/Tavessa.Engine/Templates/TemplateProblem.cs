namespace Tavessa.Engine.Templates;

/// <summary>
/// One broken piece of a template: the file, the object's path inside the template (root name first, "" when
/// the problem is about the file as a whole) and what is wrong, naming the component and field concerned.
/// </summary>
public sealed record TemplateProblem(string File, string ObjectPath, string Message) : IComparable<TemplateProblem>
{
    public int CompareTo(TemplateProblem? other)
    {
        if (other is null) return 1;
        var c = string.CompareOrdinal(File, other.File);
        if (c != 0) return c;
        c = string.CompareOrdinal(ObjectPath, other.ObjectPath);
        return c != 0 ? c : string.CompareOrdinal(Message, other.Message);
    }

    public override string ToString() =>
        ObjectPath.Length == 0 ? $"{File}: {Message}" : $"{File}: {ObjectPath}: {Message}";
}
