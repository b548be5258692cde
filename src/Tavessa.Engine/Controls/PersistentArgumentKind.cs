namespace Tavessa.Engine.Controls;

/// <summary>The type of the constant a persistent call passes to its method.</summary>
public enum PersistentArgumentKind
{
    None,
    Int,
    Float,
    String,
    Bool,
}
