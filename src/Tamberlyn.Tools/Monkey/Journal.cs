/*
 * Gathers the record of a whole run, over all its sittings, and prints the summary. The game
 * loop's side counts frames, uses and feats, while faults may come from other threads, such as the
 * referee's alarm. The recent acts and the faults are therefore reached under one lock when they
 * are written. Faults decide whether the run passed.
 */
namespace Tamberlyn.Tools.Monkey;

/// <summary>What random play has reached, what it did last, and what went wrong.</summary>
public sealed class Journal
{
    private const int ActsKept = 14;

    /// <summary>
    /// The last acts, oldest first, to go with a fault. It is also the lock that guards the faults.
    /// </summary>
    private readonly Queue<string> acts = [];
    private readonly SortedDictionary<string, int> frames = [];
    /// <summary>
    /// A count of zero means that the control was seen but never worked.
    /// </summary>
    private readonly SortedDictionary<string, int> uses = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> feats = [];
    private readonly SortedSet<string> quitFrom = [];
    /// <summary>
    /// From the text of a fault without its digits to its full report.
    /// </summary>
    private readonly Dictionary<string, string> faults = [];
    private int allFrames;

    /// <summary>Prints every act as it is done.</summary>
    public bool Echo { get; set; }

    /// <summary>
    /// Game time over all sittings, worked out from frames, so it does not depend on how fast the
    /// machine runs them.
    /// </summary>
    public float Seconds => (float)allFrames / Time.FramesPerSecond;

    public IReadOnlyCollection<string> Scenes => frames.Keys;

    /// <summary>Each kind once, with the acts that led to it.</summary>
    public IReadOnlyCollection<string> Faults => faults.Values;

    public void NoteFrame()
    {
        allFrames++;
        frames[Stage.Current.Name] = frames.GetValueOrDefault(Stage.Current.Name) + 1;
    }

    public void NoteAct(string act)
    {
        string line = $"  {Numbers.Write(MathF.Round(Seconds, 1))} s {Stage.Current.Name}: {act}";
        if (Echo)
        {
            Console.WriteLine(line);
        }

        lock (acts)
        {
            acts.Enqueue(line);
            if (acts.Count > ActsKept)
            {
                acts.Dequeue();
            }
        }
    }

    /// <summary>How often a control has been worked; asking lists it as seen.</summary>
    public int UsesOf(string control) => uses.TryAdd(control, 0) ? 0 : uses[control];

    /// <summary>
    /// UsesOf adds a missing control with 0, so a first use is stored as 1.
    /// </summary>
    public void NoteUse(string control) => uses[control] = UsesOf(control) + 1;

    public void NoteFeat(string feat) => feats[feat] = feats.GetValueOrDefault(feat) + 1;

    public void NoteQuit() => quitFrom.Add(Stage.Current.Name);

    public void Hear(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Fault(message);
        }
    }

    /// <summary>Safe on any thread.</summary>
    public void Fault(string what)
    {
        lock (acts)
        {
            // The acts are copied into the report at once, since the queue moves on.
            string report = $"FAULT {what}\n{string.Join('\n', acts)}";
            // Without digits, "took 9 s" and "took 12 s" are the same kind of fault, so only the
            // first is kept and printed. This keeps a fault that recurs on each look from flooding
            // the output.
            if (faults.TryAdd(string.Concat(what.Where(letter => !char.IsDigit(letter))), report))
            {
                Console.WriteLine(report);
            }
        }
    }

    public void Print(bool withControls)
    {
        // The condition ignores the entry: it lets through the whole list or nothing.
        foreach ((string control, int count) in uses.Where(_ => withControls))
        {
            Console.WriteLine($"{count,5} {control}");
        }

        Console.WriteLine($"Seconds in: {Listed(frames, Time.FramesPerSecond)}");
        Console.WriteLine($"Never in: {string.Join(", ", Stage.SceneNames.Except(Scenes))}");
        Console.WriteLine($"Errands done: {Listed(feats, 1)}");
        Console.WriteLine($"Quit from: {string.Join(", ", quitFrom)}");
        Console.WriteLine($"Worked {uses.Values.Count(count => count > 0)} of the {uses.Count} controls that came within reach.");
        Console.WriteLine($"{Numbers.Write(MathF.Round(Seconds / 60))} minutes, {faults.Count} faults  {(faults.Count == 0 ? "ok" : "FAILED")}");

        // Integer division drops the remainder: with a unit of 60, a count of 150 is shown as 2.
        static string Listed(SortedDictionary<string, int> counts, int unit) =>
            string.Join(", ", counts.Select(pair => $"{pair.Key} {pair.Value / unit}"));
    }
}
