namespace Tavessa.Content.TitleCards;

/// <summary>One picture as the tables ask for it, before its font faces are known.</summary>
internal sealed record TitleCardRequest(string Card, string Language, string Text, TitleCardLook Look);
