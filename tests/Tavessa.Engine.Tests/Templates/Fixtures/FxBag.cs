using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Holds engine asset types, resolved from packages.</summary>
public sealed class FxBag : Component
{
    public TemplateAsset? m_BagItemTemplate;
    public TextAsset? m_Table;
}
