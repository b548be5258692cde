namespace Tavessa.Engine.Json;

/// <summary>Outcome of reading a JSON number literal as an integer.</summary>
internal enum IntegerParse
{
    Ok,
    NotIntegral,
    OutOfRange,
}
