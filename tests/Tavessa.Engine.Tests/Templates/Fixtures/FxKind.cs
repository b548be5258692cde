/*
 * Square is 5, so a value is not a position.
 */
namespace Tavessa.Engine.Tests.Templates.Fixtures;

public enum FxKind { None, Circle, Square = 5 }
