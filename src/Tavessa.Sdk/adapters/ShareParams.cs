/// <summary>What the channel SDK shares to another app.</summary>
public sealed class ShareParams
{
    public string title = "", titleUrl = "", sourceName = "", sourceUrl = "", content = "", url = "", imgUrl = "";
    public bool dialogMode;
    public int notifyIcon;
    public string notifyIconText = "", comment = "";
}
