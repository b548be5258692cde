using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>Builds scene objects from an object template (the UI root, windows, missions, pop-ups).</summary>
public interface ITemplateFactory
{
    /// <summary>The new object tree under <paramref name="parent"/> (a root when null); null, logged, when it cannot be built.</summary>
    GameObject? Instantiate(TemplateAsset template, RectTransform? parent);
}
