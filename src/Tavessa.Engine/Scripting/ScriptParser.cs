/*
 * Turns script text into a `Script`, working row by row: `Parse` tokenizes a row, `ParseLine`
 * picks the command from its first token, and small helpers check the arguments and build the
 * matching line record. Any helper rejects a row by throwing `LineException`, which `Parse`
 * catches and records before moving on, so one pass collects the complaints of all rows.
 * Conditions are cut to length by the argument counts in the registry, which is what lets a
 * trailing time-out be told apart from an argument. The parser keeps no state between calls apart
 * from that registry.
 */
using System.Globalization;
using System.Numerics;

namespace Tavessa.Engine.Scripting;

/// <summary>
/// Reads script text into lines. Empty lines and comments are skipped; every bad line is reported with its
/// number. Numbers are written with a '.' decimal point whatever the machine's language. In a
/// <c>drag</c>, two numbers after the first path are a canvas point, so an object named like a number needs
/// the <c>//Name</c> form there.
/// </summary>
public sealed class ScriptParser
{
    /// <summary>
    /// Looked up during `Parse`, not copied at construction, so keywords registered after the
    /// parser is built still count if they are there before the parse.
    /// </summary>
    private readonly ConditionRegistry _conditions;

    public ScriptParser(ConditionRegistry conditions) => _conditions = conditions;

    /// <summary>
    /// Returns a script only when no row was bad; otherwise throws `ScriptParseException` with the
    /// errors in row order. Only `LineException` is collected per row, so another exception, say
    /// from a condition's `Validate`, ends the parse at once.
    /// </summary>
    public Script Parse(string text, string name = "script")
    {
        var lines = new List<ScriptLine>();
        var errors = new List<ScriptError>();
        // Empty rows are kept in the split so that `i + 1` stays the line number in the file.
        var rows = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < rows.Length; i++)
        {
            var number = i + 1;
            var source = rows[i].Trim();
            var tokens = ScriptTokenizer.Tokenize(source, out var tokenError);
            // The row is dropped here so that `ParseLine` never works on tokens from a failed
            // read.
            if (tokenError != null) { errors.Add(new ScriptError(number, tokenError)); continue; }
            if (tokens.Count == 0) continue;
            try
            {
                lines.Add(ParseLine(number, source, tokens));
            }
            catch (LineException ex)
            {
                errors.Add(new ScriptError(number, ex.Message));
            }
        }
        if (errors.Count > 0) throw new ScriptParseException(name, errors);
        return new Script(name, lines);
    }

    private ScriptLine ParseLine(int n, string source, List<ScriptToken> tokens)
    {
        var command = tokens[0];
        var args = tokens.Skip(1).ToList();
        if (command.Quoted) throw new LineException("a line must start with a command, not a quoted text");
        switch (command.Text)
        {
            case "tap":
                Count(args, 1, "tap PATH");
                return new TapLine(n, source, PathArg(args[0]));
            case "tap-until":
            {
                if (args.Count < 2) throw new LineException("usage: tap-until PATH CONDITION [S]");
                var path = PathArg(args[0]);
                // The condition takes exactly as many tokens as its keyword needs. In `tap-until A
                // visible B 5`, `visible` takes one argument, `B`, so `5` is left over and becomes
                // the time-out.
                var (condition, rest) = ParseCondition(args.Skip(1).ToList(), "tap-until PATH CONDITION [S]");
                if (rest.Count > 1) throw new LineException($"too many words after the condition '{condition}'");
                var timeout = rest.Count == 1 ? Seconds(rest[0], allowZero: false) : TapUntilLine.DefaultTimeout;
                return new TapUntilLine(n, source, path, condition, timeout);
            }
            case "tap-at":
                Count(args, 2, "tap-at X Y");
                return new TapAtLine(n, source, new Vector2(Number(args[0], "X"), Number(args[1], "Y")));
            case "drag":
                return ParseDrag(n, source, args);
            case "trace":
                return ParseTrace(n, source, args);
            case "select":
                Count(args, 1, "select ITEM");
                return new SelectLine(n, source, Word(args[0], "ITEM"));
            case "key":
                Count(args, 1, "key NAME");
                return new KeyLine(n, source, Word(args[0], "NAME"));
            case "type":
                if (args.Count == 0) throw new LineException("usage: type TEXT");
                // Several words are joined by one space whatever the spacing in the source; text
                // that needs other spacing has to be a single quoted token.
                var typed = args.Count == 1 ? args[0].Text : string.Join(" ", args.Select(a => a.Text));
                if (typed.Length == 0) throw new LineException("'type' needs some text");
                return new TypeLine(n, source, typed);
            case "wait":
                Count(args, 1, "wait S");
                return new WaitLine(n, source, Seconds(args[0], allowZero: true));
            case "until":
            {
                var (condition, rest) = ParseCondition(args, "until CONDITION [S]");
                if (rest.Count > 1) throw new LineException($"too many words after the condition '{condition}'");
                var timeout = rest.Count == 1 ? Seconds(rest[0], allowZero: false) : UntilLine.DefaultTimeout;
                return new UntilLine(n, source, condition, timeout);
            }
            case "expect":
            {
                var (condition, rest) = ParseCondition(args, "expect CONDITION");
                // `expect` is judged at once and has no time-out, so even a trailing number is an
                // error here.
                if (rest.Count > 0) throw new LineException($"too many words after the condition '{condition}'");
                return new ExpectLine(n, source, condition);
            }
            case "shot":
                Count(args, 1, "shot FILE");
                return new ShotLine(n, source, Word(args[0], "FILE"));
            case "restart":
                Count(args, 0, "restart");
                return new RestartLine(n, source);
            default:
                throw new LineException($"unknown command '{command.Text}' (tap, tap-until, tap-at, drag, trace, select, key, type, wait, until, expect, shot, restart)");
        }
    }

    /// <summary>
    /// Two to four arguments, told apart by count and by which are numbers. `drag A B 2` goes to
    /// path `B` in 2 seconds; `drag A 10 20` goes to point (10, 20) in the default 0.5 seconds.
    /// Exactly one of `ToPath` and `ToPoint` is set in the result.
    /// </summary>
    private static DragLine ParseDrag(int n, string source, List<ScriptToken> args)
    {
        const string usage = "drag PATH (PATH | X Y) [S]";
        if (args.Count is < 2 or > 4) throw new LineException($"usage: {usage}");
        var from = PathArg(args[0]);
        // Must be tested before the path form: with three arguments, `10 20` would otherwise read
        // as a path `10` and 20 seconds.
        if (args.Count >= 3 && IsNumber(args[1]) && IsNumber(args[2]))
        {
            if (args.Count == 4 && !IsNumber(args[3])) throw new LineException($"usage: {usage}");
            var point = new Vector2(Number(args[1], "X"), Number(args[2], "Y"));
            var s = args.Count == 4 ? Seconds(args[3], allowZero: true) : DragLine.DefaultSeconds;
            return new DragLine(n, source, from, null, point, s);
        }
        // Four arguments are valid only with a point, which has returned by now.
        if (args.Count == 4) throw new LineException($"usage: {usage}");
        var seconds = args.Count == 3 ? Seconds(args[2], allowZero: true) : DragLine.DefaultSeconds;
        return new DragLine(n, source, from, PathArg(args[1]), null, seconds);
    }

    private static TraceLine ParseTrace(int n, string source, List<ScriptToken> args)
    {
        const string usage = "trace PATH PATH [PATH ...] [S]";
        var seconds = TraceLine.DefaultSecondsPerLeg;
        var paths = args;
        // A number in last place is taken as the time for each leg, not the whole stroke, and is
        // removed before the paths are counted. `trace A 2` therefore leaves one path and fails.
        if (args.Count > 0 && IsNumber(args[^1]))
        {
            seconds = Seconds(args[^1], allowZero: true);
            paths = args.Take(args.Count - 1).ToList();
        }
        if (paths.Count < 2) throw new LineException($"usage: {usage}");
        return new TraceLine(n, source, paths.Select(PathArg).ToList(), seconds);
    }

    /// <summary>
    /// Reads a condition from the front of `args` and hands back the unused tokens; each caller
    /// decides whether they may be a time-out or are too many.
    /// </summary>
    private (ConditionCall Condition, List<ScriptToken> Remaining) ParseCondition(List<ScriptToken> args, string usage)
    {
        if (args.Count == 0) throw new LineException($"usage: {usage}");
        var name = args[0].Text;
        if (args[0].Quoted || !_conditions.TryGet(name, out var definition))
            throw new LineException($"unknown condition '{name}' (known: {string.Join(", ", _conditions.Names.OrderBy(x => x, StringComparer.Ordinal))})");
        var given = args.Count - 1;
        if (given < definition.ArgCount)
            throw new LineException($"condition '{name}' needs {definition.ArgCount} argument(s)" +
                                    (definition.Usage.Length > 0 ? $": {definition.Usage}" : ""));
        var condArgs = args.Skip(1).Take(definition.ArgCount).Select(t => t.Text).ToList();
        // `Validate` is optional and gets exactly `ArgCount` texts, so it can index them without
        // checking the length.
        var complaint = definition.Validate?.Invoke(condArgs);
        if (complaint != null) throw new LineException($"condition '{name}': {complaint}");
        return (new ConditionCall(name, condArgs), args.Skip(1 + definition.ArgCount).ToList());
    }

    private static void Count(List<ScriptToken> args, int expected, string usage)
    {
        if (args.Count != expected) throw new LineException($"usage: {usage}");
    }

    /// <summary>
    /// Checks only the form of the path; no world is involved, so a missing object is not noticed
    /// here.
    /// </summary>
    private static string PathArg(ScriptToken token)
    {
        var problem = ScriptPath.Check(token.Text);
        if (problem != null) throw new LineException(problem);
        return token.Text;
    }

    /// <summary>
    /// Rejects the empty text that a pair of quotes can give.
    /// </summary>
    private static string Word(ScriptToken token, string what)
    {
        if (token.Text.Length == 0) throw new LineException($"{what} is empty");
        return token.Text;
    }

    /// <summary>
    /// A quoted token never counts as a number, which lets a script force the other reading. Signs
    /// and exponents are accepted (`1e3`), group separators are not (`1,000`), and values that
    /// overflow to infinity are refused.
    /// </summary>
    private static bool IsNumber(ScriptToken token) =>
        !token.Quoted && float.TryParse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);

    private static float Number(ScriptToken token, string what)
    {
        if (!IsNumber(token)) throw new LineException($"{what} must be a number, not '{token.Text}'");
        // Cannot fail after `IsNumber`, as long as both use the same style and culture.
        return float.Parse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Zero is allowed for durations (`wait`, `drag`, `trace`) but not for the time-outs of `until`
    /// and `tap-until`.
    /// </summary>
    private static float Seconds(ScriptToken token, bool allowZero)
    {
        var v = Number(token, "the time in seconds");
        if (v < 0 || (!allowZero && v == 0)) throw new LineException($"the time in seconds must be {(allowZero ? "0 or more" : "more than 0")}, not {token.Text}");
        return v;
    }

    /// <summary>A bad line; caught per line so every bad line is reported.</summary>
    private sealed class LineException(string message) : Exception(message);
}
