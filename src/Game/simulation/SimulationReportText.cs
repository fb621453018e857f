/*
 * Prints a simulation report to a TextWriter as fixed-width text, one section after another in the
 * order Write calls them. The figures arrive already gathered in the report; the code here only
 * adds up totals, works out shares and aligns columns. Each section starts with its own blank
 * line, so sections can be moved without touching their neighbours. Stuck lives, logged errors and
 * problems are printed only when there are some.
 */
using System.Globalization;

/// <summary>The report as content authors read it: sections of plain text, the summary line last.</summary>
public static class SimulationReportText
{
    /// <summary>
    /// Indexed by lane number, in the same order as the Deaths and Taken counts of a question.
    /// </summary>
    private static readonly string[] LaneNames = ["left", "middle", "right"];

    /// <summary>
    /// The writer stays the caller's: it is neither flushed nor closed here.
    /// </summary>
    public static void Write(SimulationReport r, TextWriter o)
    {
        o.WriteLine(F($"Velto life simulation: {r.Lives} lives, seed {r.Seed}, policy {r.Policy}{(r.PrefersHome ? " (prefers home)" : "")}, ads {r.Ads}"));
        Endings(r, o);
        Deaths(r, o);
        Asked(r, o);
        Locked(r, o);
        Fallbacks(r, o);
        Stages(r, o);
        o.WriteLine();
        o.WriteLine(F($"Family: a partner in {Percent(r.PartnerRate)} of lives, children in {Percent(r.ChildRate)} ({r.Children} {(r.Children == 1 ? "child" : "children")} in all; two or more in {Share(r.LivesWithTwoOrMoreChildren, r.Lives)}, three in {Share(r.LivesWithThreeChildren, r.Lives)})"));
        LifeStates(r, o);
        // Formatted by its own F call, because the outer F receives this piece as finished text.
        string failed = r.FailedSaves > 0 ? F($" ({r.FailedSaves} failed on purpose)") : "";
        o.WriteLine(F($"Save file: {r.SaveWrites} saves{failed}, {(r.UnreadableSaves == 0 ? "each one readable afterwards" : r.UnreadableSaves + " left it unreadable")}"));
        o.WriteLine(F($"Objects outside the level 3 s into each level: {r.ObjectsOutsideLevel} at the first of {r.Levels} levels, {(r.MostObjectsLeftOver <= 0 ? "never more" : "up to " + r.MostObjectsLeftOver + " more later")}"));
        if (r.LoggedErrors > 0) o.WriteLine(F($"Errors the game logged (not exceptions): {r.LoggedErrors}"));
        Problems(r, o);
        o.WriteLine();
        o.WriteLine(F($"Speed: {r.Speed:0}x ({r.SimulatedSeconds:0} s of game time in {r.WallSeconds:0.0} s)"));
        o.WriteLine(r.SummaryLine());
    }

    private static void Endings(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine("How lives ended");
        o.WriteLine(F($"  old age          {r.Natural,6}  {Share(r.Natural, r.Lives)}"));
        o.WriteLine(F($"  deadly answer    {r.Deadly,6}  {Share(r.Deadly, r.Lives)}"));
        if (r.Stuck > 0) o.WriteLine(F($"  stuck            {r.Stuck,6}  {Share(r.Stuck, r.Lives)}"));
        o.WriteLine(F($"  gates passed     {r.Gates,6}  ({r.SecondChances} second chances taken)"));
    }

    private static void Deaths(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine("Deaths by question and lane");
        bool any = false;
        // One line per question and lane that killed someone, so a question can appear up to three
        // times. Deaths are set against the times that lane was taken, not the times the question
        // was asked.
        foreach (QuestionStats q in r.Questions)
        {
            for (int lane = 0; lane < 3; lane++)
            {
                if (q.Deaths[lane] == 0) continue;
                any = true;
                o.WriteLine(F($"  {q.Sheet + "/" + q.Id,-22} {LaneNames[lane],-6} {q.Deaths[lane],5} of {q.Taken[lane]} taken  \"{q.Text}\""));
            }
        }
        if (!any) o.WriteLine("  none");
    }

    private static void Asked(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine("Questions asked (times; lanes taken left/middle/right)");
        foreach (QuestionStats q in r.Questions)
            o.WriteLine(F($"  {q.Sheet + "/" + q.Id,-22} {q.Asked,6}  ({q.Taken[0]}/{q.Taken[1]}/{q.Taken[2]})"));
        // The totals are summed from the per-sheet figures printed below, so the two agree.
        int rows = r.Sheets.Sum(s => s.Rows), asked = r.Sheets.Sum(s => s.Asked);
        o.WriteLine(F($"Rows asked at least once: {asked} of {rows} {Share(asked, rows)}"));
        foreach (SheetCoverage s in r.Sheets) o.WriteLine(F($"  {s.Sheet,-8} {s.Asked,4} of {s.Rows,-4} {Share(s.Asked, s.Rows)}"));
        o.WriteLine(F($"Questions asked again in the same life: {r.AskedAgainInLife}"));
        o.WriteLine(F($"Never asked: {r.NeverAsked.Count}"));
        // Six ids to a line: 14 ids print as 6, 6 and 2.
        for (int i = 0; i < r.NeverAsked.Count; i += 6)
            o.WriteLine("  " + string.Join(", ", r.NeverAsked.Skip(i).Take(6)));
    }

    private static void Locked(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine(F($"Gates where every lane was locked: {r.AllLockedGates} (a lane was locked at {r.GatesWithClosedLane} of {r.Gates} gates)"));
        o.WriteLine(F($"Lanes that cost a resource: {r.CostLanes}, locked for lack of it: {r.CostLanesLocked} {Share(r.CostLanesLocked, r.CostLanes)}"));
        // Lists only the questions that had every lane locked at least once.
        foreach (QuestionStats q in r.Questions)
            if (q.AllLocked > 0) o.WriteLine(F($"  {q.Sheet + "/" + q.Id,-22} {q.AllLocked,6}  \"{q.Text}\""));
    }

    private static void Fallbacks(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine(F($"Question selection fallbacks: {r.Fallbacks.Values.Sum()}"));
        // Most frequent first. Ties are ordered by ordinal key, so equal counts print in the same
        // order whatever the dictionary's order or the machine's culture.
        foreach (KeyValuePair<string, int> kv in r.Fallbacks.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal))
            o.WriteLine(F($"  {kv.Value,6}  {kv.Key}"));
    }

    private static void Stages(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine("Resources when leaving each stage: median [10th..90th percentile]");
        // These column widths repeat those of the rows below; change both together or the headings
        // drift.
        o.WriteLine(F($"  {"stage",-7}{"lives",6}  {"coin",-18}{"heart",-18}education"));
        foreach (StageResources s in r.Stages)
            o.WriteLine(F($"  {s.Stage,-7}{s.Samples,6}  {Cell(s.Coin),-18}{Cell(s.Heart),-18}{Cell(s.Education)}"));
    }

    private static void LifeStates(SimulationReport r, TextWriter o)
    {
        o.WriteLine();
        o.WriteLine(F($"Life states (lives that reached each at some point, policy {r.Policy})"));
        foreach ((string name, int lives) in r.LifeStates.Rows()) o.WriteLine(F($"  {name,-18}{lives,6}  {Share(lives, r.Lives)}"));
        o.WriteLine(F($"Job lanes (a job or a career step): offered {r.JobLanesAsked}, taken {r.JobLanesTaken} {Share(r.JobLanesTaken, r.JobLanesAsked)}"));
    }

    private static void Problems(SimulationReport r, TextWriter o)
    {
        // Returns before the blank line and heading, so a run without problems leaves no trace of
        // the section.
        if (r.Problems.Count == 0) return;
        o.WriteLine();
        o.WriteLine(F($"Problems (first {r.Problems.Count})"));
        foreach (string p in r.Problems) o.WriteLine("  " + p);
    }

    /// <summary>
    /// Built as one string so that the caller can pad the whole cell, such as "12 [3..40]", to its
    /// column.
    /// </summary>
    private static string Cell(Spread s) => F($"{s.Median} [{s.P10}..{s.P90}]");

    /// <summary>
    /// Gives the share in brackets, or nothing when the whole is zero, which avoids a division by
    /// zero. The cast matters: 1 of 3 gives "(33%)", where integer division would give 0.
    /// </summary>
    private static string Share(int part, int whole) => whole == 0 ? "" : "(" + Percent((double)part / whole) + ")";

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 prints as "25%". Rounding to whole percent means 1
    /// in 1000 shows as "0%", so the counts beside it carry the rare cases.
    /// </summary>
    private static string Percent(double share) => F($"{share * 100:0}%");

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
