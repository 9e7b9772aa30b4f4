using System.Collections.Concurrent;

namespace Furrowdale.Journeys;

// What fails every journey unasked, and the pictures that it leaves behind.
public sealed partial class GameDriver
{
    static readonly string Artifacts = Path.GetFullPath(Path.Combine(LocalServer.ContentFolder.Find(), ".."));

    internal readonly ConcurrentQueue<string> problems = [];
    internal readonly Dictionary<string, bool> expectedErrors = [];

    /// <summary>The client's log since its last launch.</summary>
    public IEnumerable<string> Log => Host.Log.Select(entry => entry.PlainText);

    /// <summary>From now on errors that contain one of these texts are allowed, and each must occur.</summary>
    public void ExpectErrors(params string[] texts)
    {
        foreach (var text in texts)
            expectedErrors[text] = false;
    }

    /// <summary>
    /// Lets the animations end, and writes artifacts/screens/NAME.png, at half the screen's width and height: a run
    /// takes some 1,800 of them, which whole took a sixth of the journeys' time to encode and 2.4 GB.
    /// </summary>
    public void Screenshot(string name, bool midAnimation = false)
    {
        if (!midAnimation)
            TryWaitUntil(() => !Tween.AnyFinitePlaying, seconds: 1);
        if (Texts().Find(text => text.Contains("[null alias]")) is { } untranslated)
            throw Failure($"A text has no alias: \"{untranslated}\".");
        Host.Screenshot(Path.Combine(Artifacts, "screens", $"{name}.png"), half: true);
        ThrowOnProblems();
        if (!midAnimation && IllegibleWindows() is { Count: > 0 } faults)
            throw Failure($"{name}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Fails unless the screen shows, pixel for pixel, what a drawing shows that paints the kept pictures of the world
    /// and of the interface afresh, leaving a screenshot of what it showed under the name given.
    /// </summary>
    public void AssertAsDrawnAfresh(string when, string screenshot)
    {
        using var shown = Host.Capture();
        using var fresh = Host.CaptureAfresh();
        using var shownPixels = shown.Image.PeekPixels();
        using var freshPixels = fresh.Image.PeekPixels();
        var a = shownPixels.GetPixelSpan<uint>();
        var b = freshPixels.GetPixelSpan<uint>();
        var first = a.CommonPrefixLength(b);
        if (first == a.Length)
            return;
        Screenshot(screenshot, midAnimation: true);
        var (x, y) = (first % Screen.Width, first / Screen.Width);
        throw Failure($"{when}: at ({x}, {y}) the screen shows {a[first]:x8}, a fresh drawing {b[first]:x8}");
    }

    /// <summary>
    /// What spoils the open windows as they stand, whatever state they show (an empty list or a full one, a busy
    /// building, a long name): texts over each other or cut, and rows laid out beyond their room.
    /// </summary>
    List<string> IllegibleWindows() =>
        [
            .. All<BaseWindow>()
                .SelectMany(window =>
                    IllegibleTexts(window)
                        .Concat(OverflowingParts(window))
                        .Concat(PartsOffTheScreen(window))
                        .Concat(CutFaces(window))
                        .Select(fault => $"{window.model.type}: {fault}")
                ),
        ];

    /// <summary>Ends the game, and fails on what it reported that no journey expected.</summary>
    public void Finish()
    {
        FinishSecondPlayers();
        if (host != null)
            Settle();
        Quit();
        ThrowOnProblems();
        foreach (var (text, occurred) in expectedErrors)
            if (!occurred)
                throw new JourneyException($"The expected error \"{text}\" never occurred.");
    }

    internal void KeepEvidence(string name)
    {
        KeepSecondPlayersEvidence(name);
        if (host == null)
            return;
        var path = Path.Combine(Artifacts, "failures", name);
        host.Screenshot($"{path}.png");
        File.WriteAllLines($"{path}.log", Log);
    }

    void Watch()
    {
        EngineLog.ErrorReported += (message, exception) => problems.Enqueue(exception?.ToString() ?? message);
        Translator.Missed += alias => problems.Enqueue($"Missing translation: \"{alias}\"");
        BuiltIn.Missed += path => problems.Enqueue($"Missing built-in file: {path}");
        Downloads.Requested += NoteFetched;
        ConsoleLog.Written += NoteTokens;
        ConsoleLog.Written += entry =>
        {
            if (entry.Level == LogLevel.Error || entry.Text.Contains("unable to download"))
                problems.Enqueue(entry.PlainText);
        };
    }

    void ThrowOnProblems()
    {
        if (problems.IsEmpty)
            return;
        var unexpected = new List<string>();
        while (problems.TryDequeue(out var problem))
        {
            var matches = expectedErrors.Keys.Where(problem.Contains).ToList();
            matches.ForEach(text => expectedErrors[text] = true);
            if (matches is [])
                unexpected.Add(problem);
        }
        if (unexpected is not [])
            throw new JourneyException($"The game reported:\n{string.Join('\n', unexpected.Distinct())}");
    }

    internal JourneyException Failure(string message) =>
        new($"{message}\nOn screen: {string.Join(" | ", Texts())}\nSee artifacts/failures.");
}
