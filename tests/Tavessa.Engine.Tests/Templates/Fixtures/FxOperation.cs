using Tavessa.Engine;

namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>Stand-in for a scene operation base: templates hold arrays of it filled with derived components.</summary>
public abstract class FxOperation : Component
{
    public string m_OperationName = "";
}
