namespace tavessa;

/// <summary>The calls the scenes' story checks share: start a paragraph with its ending, ask whether one was seen.</summary>
public static class StoryCalls
{
    /// <summary>
    /// Starts a paragraph and, when it started, sets what runs when it ends; false when it was seen (with
    /// saving) or is unknown.
    /// </summary>
    public static bool Chat(string paragraph, bool save, Action? finished = null)
    {
        if (!Window_Chat.Play(paragraph, save)) return false;
        if (finished != null) Window_Chat.Instance?.SetFinishCallBack(finished);
        return true;
    }

    /// <summary>True once the paragraph was played with saving.</summary>
    public static bool Seen(GameDataManager data, string paragraph) => data.GetOpreationData(Window_Chat.SeenPrefix + paragraph);
}
