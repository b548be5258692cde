/*
 * Holds base-typed operations, so FxItem and FxDrawing can mix.
 */
namespace Tavessa.Engine.Tests.Templates.Fixtures;

public sealed class FxOperationGroup
{
    public FxOperation[] m_ChapterOperationDatas = System.Array.Empty<FxOperation>();
}
