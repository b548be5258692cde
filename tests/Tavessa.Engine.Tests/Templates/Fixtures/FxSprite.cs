/*
 * Lets tests compare sprites by name through record equality.
 */
namespace Tavessa.Engine.Tests.Templates.Fixtures;

public sealed record FxSprite(string Name);
