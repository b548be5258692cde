/*
 * Offers fields of many types, from numbers and vectors to collections, structs, references and
 * assets, several with a non-zero start value that shows whether binding touched them. As an
 * FxOperation it can also sit in the arrays of FxOperationGroup.
 */
using System.Collections.Generic;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A scene item with one field of each kind templates can set.</summary>
public sealed class FxItem : FxOperation
{
    public int m_SetValue = 1;
    public int m_Step = -1;
    public long m_Big;
    public byte m_Small;
    public float m_DelayStart;
    public double m_Rate;
    public bool m_ItemDestroy;
    public string? m_FloatingTextID;
    public FxKind m_Kind = FxKind.Circle;
    public Vector2 m_Max = new(9999, 9999);
    public Vector3 m_Offset;
    public Vector4 m_Border;
    public FxShaderValues? m_Material;
    public Color m_Color = Color.White;
    public string[] m_GetItemName = System.Array.Empty<string>();
    public List<int> m_Counts = new();
    public Dictionary<string, float> m_Floats = new();
    public FxPoint m_Point;
    /// <summary>
    /// Starts at 7, so that setting it to null is a visible change.
    /// </summary>
    public int? m_Maybe = 7;
    public Image[] m_HideImages = System.Array.Empty<Image>();
    public GameObject? m_Go;
    public RectTransform? m_Trans;
    public FxClip? m_SoundEffect;
    public FxSprite[] m_Sprites = System.Array.Empty<FxSprite>();
    public readonly int m_Fixed = 3;
    public System.Action? m_Callback;

    /// <summary>
    /// Private but marked [SerializeField], unlike m_Hidden; the getters below let a test read
    /// both.
    /// </summary>
    [SerializeField] private int m_Secret = 11;
    private int m_Hidden = 12;

    public int Secret => m_Secret;
    public int Hidden => m_Hidden;
}
