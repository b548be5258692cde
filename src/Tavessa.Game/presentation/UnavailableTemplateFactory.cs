using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>The factory of a host that has no template instantiation: every template is refused, with a line naming it.</summary>
public sealed class UnavailableTemplateFactory : ITemplateFactory
{
    public GameObject? Instantiate(TemplateAsset template, RectTransform? parent)
    {
        Log.Error($"Template {template.Name} cannot be instantiated: this build has no template instantiator");
        return null;
    }
}
