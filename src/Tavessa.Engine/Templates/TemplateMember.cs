/*
 * Wraps either a field or a property, depending on the constructor used, and forwards reads and
 * writes to whichever one is set.
 */
using System.Reflection;

namespace Tavessa.Engine.Templates;

/// <summary>A field or property that templates can set, seen the same way whichever it is.</summary>
internal sealed class TemplateMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public TemplateMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanWrite = !field.IsInitOnly && !field.IsLiteral;
    }

    public TemplateMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanWrite = property.SetMethod is { IsPublic: true };
    }

    public string Name { get; }
    public Type Type { get; }
    /// <summary>
    /// False for a readonly field, which can still be listed among a type's members.
    /// </summary>
    public bool CanWrite { get; }

    public object? GetValue(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    /// <summary>
    /// Does not consult CanWrite, so callers must check it first; a property without a setter
    /// throws here.
    /// </summary>
    public void SetValue(object target, object? value)
    {
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
