/*
 * Judges whether well-timed play beats tapping at a steady rate, by playing many headless runs and
 * comparing medians. Run pairs every player from Players with every seed, plays the pairs in
 * parallel through FeelRun.Play, and hands the collected results to Table. Table groups them by
 * player name, reduces each group to a Summary and checks the rows against the targets; its passed
 * flag becomes the exit status. Names tie the steps together, so the name listed in Players must
 * equal the one the player object puts in its FeelResult.
 */
using System.Globalization;
using System.Text;

namespace Content.Feel;

/// <summary>
/// Whether timing matters: blind tappers at fixed rates, the automatic player and the fallible timed player,
/// each over the same seeds, every run on its own headless engine (several at once). Prints the median and
/// worst survival and the median score of each, then the targets and their verdicts.
/// </summary>
public static class FeelReport
{
    /// <summary>
    /// Each rate must lie above 0 and at most 60, or BlindTapper's constructor throws. Names show
    /// one decimal, so rates that round alike would share one name and mix their results.
    /// </summary>
    public static readonly double[] BlindRates = [2, 3, 5, 8, 12, 15];
    /// <summary>
    /// FeelRun clips survival to this value, so a run still alive at the cap counts as exactly 180
    /// s in the medians.
    /// </summary>
    public const double CapSeconds = 180;
    public const double BlindSurvivalLimit = 45;
    public const double AutomaticScoreFloor = 150;

    /// <summary>The players of the report, each a fresh one for every run (the fallible one seeded from the run's seed).</summary>
    public static IReadOnlyList<(string name, Func<int, FeelPlayer> make)> Players()
    {
        var players = new List<(string, Func<int, FeelPlayer>)>();
        foreach (var rate in BlindRates)
        {
            var r = rate;
            // The first tapper is built only for its name, which keeps the row's key equal to the
            // name in the results; the lambda makes a new one per run because a tapper carries its
            // countdown and tap count.
            players.Add((new BlindTapper(r).Name, _ => new BlindTapper(r)));
        }
        players.Add(("automatic", _ => new TimedPlayer()));
        // The same seed gives the same mistakes on every report: seed 1 yields 8020, seed 2 yields
        // 15939. A product too large for an int wraps instead of throwing.
        players.Add(("fallible", seed => new FalliblePlayer(new Platform.Engine.GameRandom(unchecked(seed * 7919 + 101)))));
        return players;
    }

    /// <summary>Runs every player over <paramref name="seeds"/> seeds (1 to N), writes the table and returns the exit status: 1 when a target is missed.</summary>
    public static int Run(int seeds, int jobs, TextWriter output, string? markdownPath = null)
    {
        var players = Players();
        // At least one seed is needed, since the summaries have no median or minimum for an empty
        // group.
        var runs = (from p in players from seed in Enumerable.Range(1, seeds) select (p, seed)).ToArray();
        var results = new FeelResult[runs.Length];
        var started = DateTime.UtcNow;
        // Each run writes only its own slot, so no lock is needed and the order of results does
        // not depend on scheduling. A run that throws makes the whole call throw before any table
        // is written.
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i => results[i] = FeelRun.Play(runs[i].p.make(runs[i].seed), runs[i].seed, CapSeconds));
        var text = Table(players.Select(p => p.name).ToList(), results, seeds, out var passed);
        output.Write(text);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs.Length} runs in {(DateTime.UtcNow - started).TotalSeconds:0} s on {jobs} threads"));
        if (markdownPath is not null) File.WriteAllText(markdownPath, text);
        return passed ? 0 : 1;
    }

    /// <summary>The table and the verdicts, as markdown.</summary>
    public static string Table(IReadOnlyList<string> names, IReadOnlyList<FeelResult> results, int seeds, out bool passed)
    {
        var ic = CultureInfo.InvariantCulture;
        var rows = names.Select(n => Summary.Of(n, results.Where(r => r.Player == n).ToList())).ToList();
        var text = new StringBuilder();
        text.AppendLine(ic, $"Feel report: {seeds} seeds a player, runs capped at {CapSeconds:0} game seconds");
        text.AppendLine();
        text.AppendLine("| player | median survival (s) | worst survival (s) | median score | worst score | best score | median misses | runs alive at the cap |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows)
            text.AppendLine(ic, $"| {row.Name} | {row.MedianSurvival:0.0} | {row.WorstSurvival:0.0} | {row.MedianScore:0.#} | {row.WorstScore} | {row.BestScore} | {row.MedianMisses:0.#} | {row.Capped} |");

        // Single throws unless exactly one row bears the name, so renaming this player in Players
        // means changing it here too.
        var automatic = rows.Single(r => r.Name == "automatic");
        var fallible = rows.Single(r => r.Name == "fallible");
        var blind = rows.Where(r => r.Name.StartsWith("blind", StringComparison.Ordinal)).ToList();
        var bestBlind = blind.Max(r => r.MedianScore);
        var verdicts = new List<(string target, string figure, bool met)>();
        foreach (var row in blind)
        {
            // Verdicts compare unrounded figures: a median of 44.96 prints as 45.0 and still meets
            // the limit, while exactly 45 misses it.
            verdicts.Add(($"{row.Name}: median survival < {BlindSurvivalLimit:0} s", row.MedianSurvival.ToString("0.0", ic), row.MedianSurvival < BlindSurvivalLimit));
            // With an automatic median of 151 the bar is 75.5: a blind median of 75 meets it, 75.5
            // does not.
            verdicts.Add(($"{row.Name}: median score < half the automatic's ({automatic.MedianScore / 2:0.#})", row.MedianScore.ToString("0.#", ic), row.MedianScore < automatic.MedianScore / 2));
        }
        verdicts.Add(($"automatic: median score >= {AutomaticScoreFloor:0}", automatic.MedianScore.ToString("0.#", ic), automatic.MedianScore >= AutomaticScoreFloor));
        verdicts.Add(($"fallible: median score >= 2 x the best blind rate's ({2 * bestBlind:0.#})", fallible.MedianScore.ToString("0.#", ic), fallible.MedianScore >= 2 * bestBlind));

        text.AppendLine();
        text.AppendLine("| target | figure | verdict |");
        text.AppendLine("|---|---:|---|");
        foreach (var (target, figure, met) in verdicts) text.AppendLine(ic, $"| {target} | {figure} | {(met ? "met" : "MISSED")} |");
        passed = verdicts.All(v => v.met);
        text.AppendLine();
        text.AppendLine(passed ? "Every target met." : $"{verdicts.Count(v => !v.met)} target(s) missed.");
        return text.ToString();
    }

    private sealed record Summary(string Name, double MedianSurvival, double WorstSurvival, double MedianScore, int WorstScore, int BestScore, double MedianMisses, int Capped)
    {
        public static Summary Of(string name, IReadOnlyList<FeelResult> runs) => new(
            name,
            Median(runs.Select(r => r.Survived)),
            runs.Min(r => r.Survived),
            Median(runs.Select(r => (double)r.Score)),
            runs.Min(r => r.Score),
            runs.Max(r => r.Score),
            Median(runs.Select(r => (double)r.Misses)),
            runs.Count(r => r.Capped));
    }

    private static double Median(IEnumerable<double> values)
    {
        // Sorting comes first because the median is picked by position.
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        // Four values 10, 20, 30, 40 give mid 2 and the mean of 20 and 30, so 25; three values
        // give the one at index 1.
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
