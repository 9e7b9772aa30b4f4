namespace Furrowdale.Tests;

/// <summary>Gives every test a fresh engine on a manual clock, and fails it on errors that it did not expect.</summary>
public abstract class GameTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected int ExpectedErrors { get; set; }

    protected IEnumerable<string> LogLines => Host.Log.Select(entry => entry.PlainText);

    public void Dispose()
    {
        Host.Dispose();
        Assert.True(Host.Errors.Count == ExpectedErrors, $"Errors: [{string.Join('\n', Host.Errors)}]");
        GC.SuppressFinalize(this);
    }
}
