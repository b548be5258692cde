namespace tavessa;

/// <summary>The template factory of the running game, installed by the boot.</summary>
public static class GameTemplates
{
    private static ITemplateFactory _factory = new UnavailableTemplateFactory();

    public static ITemplateFactory Factory
    {
        get => _factory;
        internal set => _factory = value ?? new UnavailableTemplateFactory();
    }
}
