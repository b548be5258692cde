/*
 * Supplies an inherited field, so tests can check that base fields come first.
 */
namespace Tavessa.Engine.Tests.Json.Fixtures;

[Serializable]
public class MixedRecordBase
{
    public int BaseId = 1;
}
