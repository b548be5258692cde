namespace tavessa;

/// <summary>Language-dependent pictures; the value is the row of the table "LanguageSprites".</summary>
public enum SpriteTextId
{
    Start = 0,
    Extra = 1,
    Ch1 = 2,
    Ch2 = 3,
    Ch3 = 4,
    Ch4 = 5,
    Ch5 = 6,
    Ch6 = 7,
    Meet = 8,
    Book = 9,
}
