/*
 * Gives the JSON tests one record that mixes written and skipped members. The int members from
 * m_Secret to Property default to 11 through 15, so a wrong value shows which one was touched.
 */
using Tavessa.Engine.Json;

namespace Tavessa.Engine.Tests.Json.Fixtures;

/// <summary>Every kind of member the serialiser must write, skip or keep at its default.</summary>
[Serializable]
public class MixedRecord : MixedRecordBase
{
    public static int StaticCount = 3;
    public const int Constant = 4;

    public float Scale = 1.5f;
    public double Ratio = 0.25;
    public Shape Shape = Shape.Circle;
    [SerializeField] private int m_Secret = 11;
    private int m_Hidden = 12;
    [NonSerialized] public int Transient = 13;
    public readonly int Fixed = 14;
    /// <summary>
    /// Dictionaries are not a supported field type, so this entry survives a read unchanged.
    /// </summary>
    public Dictionary<string, int> Map = new() { ["a"] = 1 };
    public NestedPoint Point = new() { X = 1, Y = 2 };
    public List<NestedPoint> Points = new();
    public List<List<int>> Grid = new();
    public string? Note;

    public int Property { get; set; } = 15;

    public int Secret => m_Secret;
    public int Hidden => m_Hidden;
}
