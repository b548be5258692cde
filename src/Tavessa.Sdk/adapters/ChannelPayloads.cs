/*
 * Builds and reads the JSON text exchanged with the channel SDK: ASCSDKInterface sends what is
 * written here, and ASCSDKCallback reads the answers through it. Reading is tolerant, since
 * malformed text gives null and a missing member gives an empty string or 0, so the callbacks test
 * values instead of catching parse errors.
 */
using Tavessa.Engine.Json;

/// <summary>The JSON the channel SDK is sent and answers with, keys in the order its native side reads them.</summary>
public static class ChannelPayloads
{
    public static string RoleData(ASCExtraGameData d)
    {
        var o = JsonNode.NewObject();
        o.Add("dataType", JsonNode.FromNumber(d.dataType));
        o.Add("roleID", JsonNode.FromString(d.roleID));
        o.Add("roleName", JsonNode.FromString(d.roleName));
        o.Add("roleLevel", JsonNode.FromString(d.roleLevel));
        o.Add("serverID", JsonNode.FromNumber(d.serverID));
        o.Add("serverName", JsonNode.FromString(d.serverName));
        o.Add("moneyNum", JsonNode.FromNumber(d.moneyNum));
        o.Add("roleCreateTime", JsonNode.FromString(d.roleCreateTime));
        o.Add("roleLevelUpTime", JsonNode.FromString(d.roleLevelUpTime));
        return o.ToJson();
    }

    /// <summary>
    /// The imgUrl, notifyIcon, notifyIconText and comment fields of ShareParams are not written, so
    /// setting them does not change what is sent.
    /// </summary>
    public static string Share(ShareParams p)
    {
        var o = JsonNode.NewObject();
        o.Add("title", JsonNode.FromString(p.title));
        o.Add("content", JsonNode.FromString(p.content));
        o.Add("dialogMode", JsonNode.FromBool(p.dialogMode));
        o.Add("sourceName", JsonNode.FromString(p.sourceName));
        o.Add("sourceUrl", JsonNode.FromString(p.sourceUrl));
        o.Add("titleUrl", JsonNode.FromString(p.titleUrl));
        o.Add("url", JsonNode.FromString(p.url));
        return o.ToJson();
    }

    /// <summary>A login answer, or null when the text is not a JSON object.</summary>
    public static ASCLoginResult? LoginResult(string json)
    {
        // The flags below are read as text and compared with the word true, so a JSON true and the
        // string "True" both count, while 1 reads as false.
        var o = Object(json);
        if (o == null) return null;
        return new ASCLoginResult
        {
            isSuc = Text(o, "isSuc").Equals("true", StringComparison.OrdinalIgnoreCase),
            isSwitchAccount = Text(o, "isSwitchAccount").Equals("true", StringComparison.OrdinalIgnoreCase),
            userID = Text(o, "userID"), sdkUserID = Text(o, "sdkUserID"), username = Text(o, "username"),
            sdkUsername = Text(o, "sdkUsername"), token = Text(o, "token"),
        };
    }

    public static JsonNode? Object(string json)
    {
        // Well-formed JSON of another kind, such as an array or a bare number, also gives null,
        // because callers look members up by key.
        try { var n = JsonNode.Parse(json); return n.Kind == JsonKind.Object ? n : null; }
        catch (JsonException) { return null; }
    }

    /// <summary>A member as text whatever its JSON kind; "" when missing.</summary>
    public static string Text(JsonNode o, string key) => o[key] switch
    {
        null => "",
        { Kind: JsonKind.String } s => s.GetString(),
        { Kind: JsonKind.Null } => "",
        var other => other.ToJson(),
    };

    /// <summary>
    /// Accepts a JSON number or text that parses as one, so 3 and "3" both give 3; a null object, a
    /// missing key or a word gives 0, which callers cannot tell from a real 0.
    /// </summary>
    public static int Int(JsonNode? o, string key) =>
        o?[key] is { } n && (n.Kind == JsonKind.Number ? n.TryGetInt64(out var v) : long.TryParse(Text(o, key), out v)) ? (int)v : 0;
}
