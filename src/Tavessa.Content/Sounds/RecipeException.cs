namespace Tavessa.Content.Sounds;

/// <summary>A recipe that cannot be read or played; <see cref="Field"/> is the path of the faulty field.</summary>
public sealed class RecipeException : Exception
{
    public RecipeException(string field, string message) : base(message) { Field = field; }

    public string Field { get; }
}
