/*
 * Turns the figures gathered by Rounds into a Markdown table of medians, then a restart comparison
 * and the raw values. Figures are looked up by exact name, so a name changed in Rounds must change
 * here too, or its row prints NaN instead of failing. A group left out with --only shows up the
 * same way.
 */
namespace Tavessa.SideBySide;

/// <summary>Prints the medians of a run, the game beside the bare window with the ratio of the two.</summary>
public static class Report
{
    public static void Print(Dictionary<string, List<double>> figures, int rounds, TextWriter output)
    {
        double Median(string name)
        {
            // NaN rather than zero marks a figure that was not measured, and it carries through
            // the division into the ratio column.
            if (!figures.TryGetValue(name, out var values) || values.Count == 0) return double.NaN;
            var sorted = values.OrderBy(v => v).ToArray();
            // With five values this takes index 2; with four, such as 10, 12, 14, 20, it averages
            // indexes 1 and 2 to give 13.
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }

        output.WriteLine($"Medians of {rounds} interleaved rounds, the game and a bare MonoGame window on one Xvfb display.");
        output.WriteLine();
        output.WriteLine("| figure | game | bare window | game / bare |");
        output.WriteLine("|---|---|---|---|");
        void Row(string label, string game, string bare, string format)
        {
            // The ratio divides the two medians, not the median of per-round ratios; as doubles, a
            // zero divisor gives infinity or NaN without throwing.
            var g = Median(game);
            var b = Median(bare);
            output.WriteLine($"| {label} | {g.ToString(format)} | {b.ToString(format)} | {(g / b).ToString("0.00")} x |");
        }
        Row("start to first frame, ms", "game: first frame ms", "bare: first frame ms", "0");
        Row("start to complete start screen, ms (bare: first frame)", "game: complete start screen ms", "bare: first frame ms", "0");
        Row("idle CPU, start screen (rain), % of a core", "game: idle cpu % start screen", "bare: idle cpu %", "0.0");
        Row("idle CPU, scene with its idle motion, %", "game: idle cpu % scene", "bare: idle cpu %", "0.0");
        Row("idle CPU, same scene, every frame drawn whole, %", "game: idle cpu % scene, every frame drawn whole", "bare: idle cpu %", "0.0");
        Row("idle CPU, nothing moving (demo scene), %", "game: idle cpu % still", "bare: idle cpu %", "0.0");
        Row("peak memory, start screen, MiB", "game: peak MiB start screen", "bare: peak MiB", "0");
        Row("peak memory, in the scene, MiB", "game: peak MiB scene", "bare: peak MiB", "0");
        Row("peak memory after every scene of chapter 1, MiB", "game: peak MiB after every scene of chapter 1", "bare: peak MiB", "0");
        Row("peak memory after every scene of every chapter's walkthrough, in one run, MiB", "game: peak MiB after every scene", "bare: peak MiB", "0");
        // Here a higher ratio favours the game, unlike the time, CPU and memory rows above.
        Row("frames per second, busiest picture drawn whole, vsync off (bare: the same quads, one SpriteBatch)",
            "game: busiest frames per second", "bare: same quads frames per second", "0");
        // These two compare the game with itself, so a ratio near 1 means peak memory barely grew
        // over the nine further restarts.
        var one = Median("game: peak MiB after 1 restart");
        var ten = Median("game: peak MiB after 10 restarts");
        output.WriteLine();
        output.WriteLine($"Peak memory after 1 restart {one:0} MiB, after 10 restarts {ten:0} MiB: {ten / one:0.00} x.");
        output.WriteLine();
        output.WriteLine("Every round's values:");
        // Names are sorted, but values stay in round order because Median sorts a copy.
        foreach (var (name, values) in figures.OrderBy(f => f.Key))
            output.WriteLine($"  {name}: {string.Join(", ", values.Select(v => v.ToString("0.0")))}");
    }
}
