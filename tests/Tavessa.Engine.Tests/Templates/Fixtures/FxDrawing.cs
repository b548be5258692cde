namespace Tavessa.Engine.Tests.Templates.Fixtures;

/// <summary>A second derived operation, so base-typed arrays can mix kinds.</summary>
public sealed class FxDrawing : FxOperation
{
    public float m_CompleteRate = 0.75f;
}
