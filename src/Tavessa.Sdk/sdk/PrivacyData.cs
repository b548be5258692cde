namespace L_SDK;

/// <summary>Texts and links of the privacy agreement dialog; the links keep their insertion order.</summary>
public sealed class PrivacyData
{
    public string Title = "title";
    public string Content = "content";
    public List<KeyValuePair<string, string>> Protocols = new();
    public string BtnText = "OK";

    /// <summary>"label1,label2;url1,url2", or "" when there are no links.</summary>
    public string ProtocolText() =>
        Protocols.Count == 0 ? "" : string.Join(",", Protocols.Select(p => p.Key)) + ";" + string.Join(",", Protocols.Select(p => p.Value));
}
