namespace Tavessa.Engine.Scripting;

/// <summary><c>select ITEM</c>: tap the bag slot that holds the item.</summary>
public sealed record SelectLine(int Number, string Source, string Item) : ScriptLine(Number, Source);
