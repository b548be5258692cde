/// <summary>Role data reported to the channel SDK.</summary>
public sealed class ASCExtraGameData
{
    public const int TYPE_SELECT_SERVER = 1, TYPE_CREATE_ROLE = 2, TYPE_ENTER_GAME = 3, TYPE_LEVEL_UP = 4, TYPE_EXIT_GAME = 5;
    /// <summary>
    /// RoleData writes this out as a JSON number just as it stands; it stays 0, which matches none
    /// of the TYPE_ constants, until a caller sets it.
    /// </summary>
    public int dataType;
    public string roleID = "", roleName = "", roleLevel = "";
    public int serverID;
    public string serverName = "";
    public int moneyNum;
    public string roleCreateTime = "", roleLevelUpTime = "";
}
