/// <summary>A login answer of the channel SDK.</summary>
public sealed class ASCLoginResult
{
    public bool isSuc;
    public bool isSwitchAccount;
    public string userID = "";
    public string sdkUserID = "";
    public string username = "";
    public string sdkUsername = "";
    public string token = "";
}
