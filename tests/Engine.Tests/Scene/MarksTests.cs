/*
 * Checks that preparing tables runs their static initialisers away from the calling thread, and
 * that a failing one shows its fault at first use. The nested tables signal through the shared
 * events, which let the test decide when the good one may finish.
 */
namespace Furrowdale.Engine.Tests;

public sealed class MarksTests
{
    static readonly ManualResetEventSlim goodStarted = new(),
        goodMayEnd = new(),
        badStarted = new();

    [Fact]
    public void PrepareFillsTablesOnThePoolAndLeavesAWrongMarkToTheFirstUse()
    {
        Marks.Prepare(typeof(GoodTable), typeof(BadTable));

        // Both fills have begun while the good one is still held, so neither Prepare nor the bad
        // table may wait for it to end.
        Assert.True(goodStarted.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(badStarted.Wait(TimeSpan.FromSeconds(10)));
        goodMayEnd.Set();
        // A use while the table is being filled waits for it, and finds it whole.
        Assert.Equal(["a", "b"], GoodTable.Entries);
        Assert.NotEqual(Environment.CurrentManagedThreadId, GoodTable.FilledOn);
        var fault = Assert.Throws<TypeInitializationException>(() => BadTable.Entries);
        Assert.Equal("[Mark] on Nothing should be something.", fault.InnerException!.Message);
    }

    static class GoodTable
    {
        /// <summary>
        /// Static fields are initialised in text order, so the thread is noted before Entries
        /// blocks.
        /// </summary>
        public static readonly int FilledOn = Environment.CurrentManagedThreadId;
        public static readonly string[] Entries = Fill();

        static string[] Fill()
        {
            goodStarted.Set();
            goodMayEnd.Wait();
            return ["a", "b"];
        }
    }

    static class BadTable
    {
        public static readonly string[] Entries = Fill();

        static string[] Fill()
        {
            badStarted.Set();
            throw new InvalidOperationException("[Mark] on Nothing should be something.");
        }
    }
}
