using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The story reaction to a finished jigsaw: once all five spells are drawn, finishing a jigsaw starts
/// dialogue "53" when the other jigsaw is complete too, else "52". The screens' start-up (DialogHookup) installs the start of a
/// saved paragraph in the dialogue window here.
/// </summary>
public static class JigsawStory
{
    public const string FirstJigsaw = "CompleteJigsaw1Part";
    public const string SecondJigsaw = "CompleteJigsaw2Part";

    public static Action<string>? StartChatHandler { get; set; }

    public static bool AllSpellsDrawn(GameDataManager data)
    {
        for (var i = 0; i < 5; i++)
            if (!data.GetOpreationData("DrawSpell" + i)) return false;
        return true;
    }

    /// <summary>Starts the paragraph after a jigsaw completes; <paramref name="otherKey"/> is the other jigsaw's key.</summary>
    public static void OnCompleted(GameDataManager data, string otherKey)
    {
        if (!AllSpellsDrawn(data)) return;
        var paragraph = data.GetOpreationData(otherKey) ? "53" : "52";
        if (StartChatHandler == null) Log.Warning($"Jigsaw story: no dialogue window to start paragraph {paragraph}");
        else StartChatHandler(paragraph);
    }
}
