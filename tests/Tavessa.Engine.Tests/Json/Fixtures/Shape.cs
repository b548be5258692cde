/*
 * Gives enum tests a gap: Star is 7, not its position 2.
 */
namespace Tavessa.Engine.Tests.Json.Fixtures;

public enum Shape
{
    Square = 0,
    Circle = 1,
    Star = 7,
}
