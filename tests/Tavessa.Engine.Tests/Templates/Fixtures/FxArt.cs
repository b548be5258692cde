using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Fields of the engine's asset types, which the content check resolves against content names.</summary>
public sealed class FxArt : Component
{
    public Sprite? m_Sprite;
    public Sprite[] m_Sprites = System.Array.Empty<Sprite>();
    public AudioClip? m_SoundEffect;
    public TemplateAsset? m_BagItemTemplate;
    public TextAsset? m_Config;
    public string[] m_GetItemName = System.Array.Empty<string>();
}
