namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Tests that read <see cref="FxProbe.Journal"/> (a static) run one after another, never side by side.</summary>
[CollectionDefinition(Name)]
public sealed class ProbeJournalCollection
{
    public const string Name = "FxProbe journal";
}
