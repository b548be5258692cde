namespace Tavessa.Engine.Assets;

/// <summary>What a package entry holds, told by its file extension.</summary>
internal enum EntryKind
{
    Picture,
    Json,
    Text,
    Clip,
    Font,
}
