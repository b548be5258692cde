namespace Tavessa.Engine.Lint;

/// <summary>
/// A further check the game adds to the content check: item names against its item table, text ids in every
/// language, dialogue paragraphs. <see cref="CheckTemplate"/> runs once per template on the built, bound and
/// never awakened tree; <see cref="CheckContent"/> once after all templates.
/// </summary>
public interface IContentCheck
{
    /// <summary>A short name for messages about the check itself failing.</summary>
    string Name => GetType().Name;

    void CheckTemplate(TemplateCheckContext template) { }

    void CheckContent(ContentCheckContext content) { }
}
