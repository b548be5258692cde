using System.Collections.Generic;
using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Writes its life-cycle calls to a shared journal and remembers what its fields held in Awake.</summary>
public sealed class FxProbe : Component
{
    public static List<string> Journal = new();

    public string m_Tag = "";
    public Image? m_Target;
    public string SeenInAwake = "";

    protected internal override void Awake()
    {
        SeenInAwake = $"{m_Tag}:{(m_Target == null ? "null" : m_Target.Name)}";
        Journal.Add(m_Tag + ".Awake");
    }

    protected internal override void OnEnable() => Journal.Add(m_Tag + ".OnEnable");
    protected internal override void Start() => Journal.Add(m_Tag + ".Start");
    protected internal override void Update() => Journal.Add(m_Tag + ".Update");
}
