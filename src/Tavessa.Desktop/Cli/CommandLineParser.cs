/*
 * Turns the argument list into a Command record for the caller to run. Parse picks a command from
 * the first word and wraps the rest in a Words reader; ParsePlay, ParseScript and ParseLint pull
 * words from it until it is empty, splitting off inline values with Split and fetching separate
 * ones with Value. Words keeps one shared position, so a word taken as a value is not seen again
 * as an option. Bad input ends in a UsageException, and a help option returns at once, leaving
 * later words unread.
 */
using System.Globalization;

namespace Tavessa.Desktop.Cli;

/// <summary>
/// Parses the command line: play (also what no command means), script, lint, --help and --version.
/// Options take their value as the next word or after '='. Anything it does not know is a
/// <see cref="UsageException"/> naming the word.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Both limits are themselves allowed: a side of 200 passes and 199 is refused.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 16384;

    public static Command Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) return new PlayCommand(null, null, null, false);
        var first = args[0];
        var rest = new Words(args.Skip(1).ToList());
        // The order of the arms matters: --help and --version must match before the arm for a
        // leading '-'. That arm passes the full list, so the option in front is parsed too:
        // "--demo" alone plays the demo.
        return first switch
        {
            "--help" or "-h" or "help" => new HelpCommand(args.Count > 1 ? args[1] : null),
            "--version" or "-V" => rest.EnsureEmpty("--version", new VersionCommand()),
            "play" => ParsePlay(rest),
            "script" => ParseScript(rest),
            "lint" => ParseLint(rest),
            _ when first.StartsWith('-') => ParsePlay(new Words(args.ToList())),
            _ => throw new UsageException($"unknown command '{first}' (commands: play, script, lint)"),
        };
    }

    private static Command ParsePlay(Words words)
    {
        string? dataDir = null;
        (int W, int H)? size = null;
        bool fullScreen = false, demo = false;
        // A repeated option overwrites the earlier value, so the last one wins.
        while (words.Next() is { } word)
        {
            var (name, inline) = Split(word);
            switch (name)
            {
                case "--help" or "-h": return new HelpCommand("play");
                case "--data-dir": dataDir = words.Value(name, inline); break;
                case "--windowed": size = ParseSize(words.Value(name, inline)); break;
                case "--fullscreen": NoValue(name, inline); fullScreen = true; break;
                case "--demo": NoValue(name, inline); demo = true; break;
                default: throw Unknown(word, "play");
            }
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (size != null && fullScreen) throw new UsageException("--windowed and --fullscreen cannot be used together");
        return new PlayCommand(dataDir, size?.W, size?.H, fullScreen, demo);
    }

    private static Command ParseScript(Words words)
    {
        string? file = null, dataDir = null, shots = null;
        bool headless = false, fast = false, demo = false;
        while (words.Next() is { } word)
        {
            var (name, inline) = Split(word);
            switch (name)
            {
                case "--help" or "-h": return new HelpCommand("script");
                case "--data-dir": dataDir = words.Value(name, inline); break;
                case "--shots": shots = words.Value(name, inline); break;
                case "--headless": NoValue(name, inline); headless = true; break;
                case "--fast": NoValue(name, inline); fast = true; break;
                case "--demo": NoValue(name, inline); demo = true; break;
                // The word after '--' is taken as the file even if it starts with '-'; when a file
                // is already set, ??= reads nothing.
                case "--": file ??= words.Next() ?? throw new UsageException("script needs a FILE after '--'"); break;
                default:
                    // A lone "-" is not an option and counts as the file name.
                    if (word.StartsWith('-') && word.Length > 1) throw Unknown(word, "script");
                    if (file != null) throw new UsageException($"script takes one FILE; '{word}' is a second one");
                    file = word;
                    break;
            }
        }
        if (file == null) throw new UsageException("script needs a FILE to play (tavessa script FILE)");
        return new ScriptCommand(file, dataDir, headless, fast, shots, demo);
    }

    private static Command ParseLint(Words words)
    {
        string? content = null;
        while (words.Next() is { } word)
        {
            var (name, inline) = Split(word);
            switch (name)
            {
                case "--help" or "-h": return new HelpCommand("lint");
                case "--content": content = words.Value(name, inline); break;
                default: throw Unknown(word, "lint");
            }
        }
        return new LintCommand(content);
    }

    /// <summary>"1280x720" to its width and height.</summary>
    public static (int W, int H) ParseSize(string text)
    {
        // Lower-casing accepts "1280X720" too. NumberStyles.None allows digits only, so signs,
        // spaces and numbers too big for an int end in the format message below, while "100x640"
        // parses and fails the range check.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            if (w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
                throw new UsageException($"--windowed {text}: each side must be from {MinWindowSide} to {MaxWindowSide} pixels");
            return (w, h);
        }
        throw new UsageException($"--windowed wants WIDTHxHEIGHT in pixels, like 1280x720, not '{text}'");
    }

    private static (string Name, string? Inline) Split(string word)
    {
        // Only words with two dashes are split, at the first '=': "--shots=a=b" gives "--shots"
        // and "a=b", and "--shots=" gives an empty value, which Value refuses.
        if (!word.StartsWith("--")) return (word, null);
        var eq = word.IndexOf('=');
        return eq < 0 ? (word, null) : (word[..eq], word[(eq + 1)..]);
    }

    private static void NoValue(string name, string? inline)
    {
        if (inline != null) throw new UsageException($"{name} takes no value");
    }

    private static UsageException Unknown(string word, string command) => new($"unknown option '{word}' for '{command}'");

    /// <summary>The words after the command, read one at a time.</summary>
    private sealed class Words
    {
        private readonly List<string> _words;
        private int _index;

        public Words(List<string> words) => _words = words;

        public string? Next() => _index < _words.Count ? _words[_index++] : null;

        public string Value(string name, string? inline)
        {
            // An inline value wins over the next word. Without one, a next word starting with "--"
            // counts as a missing value: "--data-dir --demo" fails, while "--data-dir=--demo" is
            // accepted.
            var value = inline ?? Next();
            if (string.IsNullOrEmpty(value) || (inline == null && value.StartsWith("--")))
                throw new UsageException($"{name} needs a value");
            return value;
        }

        /// <summary>
        /// Returns the command it was given, so that the check fits in one arm of the switch in
        /// Parse.
        /// </summary>
        public Command EnsureEmpty(string name, Command command)
        {
            if (Next() is { } extra) throw new UsageException($"{name} takes nothing after it, not '{extra}'");
            return command;
        }
    }
}
