/*
 * Gives the JSON tests a struct record whose unset fields are zero.
 */
namespace Tavessa.Engine.Tests.Json.Fixtures;

[Serializable]
public struct NestedPoint
{
    public int X;
    public int Y;
    public int Z;
}
