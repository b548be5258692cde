/*
 * Holds the usage texts as plain strings and picks one by topic. Nothing is generated from
 * CommandLineParser, so an option added, renamed or removed there has to be changed here by hand,
 * both in the general text and in the short text of its command.
 */
namespace Tavessa.Desktop.Cli;

/// <summary>What --help prints.</summary>
public static class HelpText
{
    /// <summary>
    /// The default window size is written out here, not read from WindowOptions, so the two must be
    /// kept equal. The raw string drops the indentation of its closing quotes and the line break
    /// before them, so this text has no final line break, while the topic texts below end with one.
    /// </summary>
    public const string General = """
        Tavessa, a point-and-click puzzle adventure.

        Usage:
          tavessa [play] [--data-dir D] [--windowed WxH | --fullscreen] [--demo]
          tavessa script FILE [--data-dir D] [--headless] [--fast] [--shots DIR] [--demo]
          tavessa lint [--content DIR]
          tavessa --help | --version

        Commands:
          play     Play the game (the default).
          script   Play a script through the game's input and check what it expects.
                   Exits 0 when every line held, 1 with the failing line otherwise.
          lint     Check the content sources: every reference, name and text id.

        Options:
          --data-dir D     Saves, logs and screenshots go to D (default: $TAVESSA_DATA,
                           else $XDG_DATA_HOME/tavessa, else ~/.local/share/tavessa).
          --windowed WxH   Start in a window of W by H pixels (default 1136x640).
          --fullscreen     Start in full screen.
          --headless       Run the script without a window (screenshots are skipped).
          --fast           A fixed 1/60 s per frame, frames as fast as they can go.
          --shots DIR      Where the script's screenshots go (default: the data directory's
                           screenshots folder).
          --demo           Run the small demo scene instead of the game (a check of the
                           window, the text, the sound and the input).
          --content DIR    The content folder to check (default: the repository's content/).

        Keys in the window: F11 or Alt+Enter full screen, F12 screenshot.
        """;

    /// <summary>
    /// Topics match by exact case; null, "Play" or an unknown word gives the general text and no
    /// error.
    /// </summary>
    public static string For(string? topic) => topic switch
    {
        "play" => "tavessa play [--data-dir D] [--windowed WxH | --fullscreen] [--demo]\n  Play the game.\n",
        "script" => "tavessa script FILE [--data-dir D] [--headless] [--fast] [--shots DIR] [--demo]\n  Play a script; exit 0 when every line held, else 1.\n",
        "lint" => "tavessa lint [--content DIR]\n  Check the content sources and report each broken reference.\n",
        _ => General,
    };
}
