using Xunit.Sdk;

namespace Furrowdale.Journeys;

/// <summary>A test that plays the whole game. See docs/journeys.md.</summary>
public abstract class Journey : IDisposable
{
    protected readonly GameDriver game = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        using (game)
        {
            var test = TestContext.Current;
            if (test.TestState?.Result == TestResult.Failed)
                game.KeepEvidence($"{GetType().Name}.{test.TestMethod?.MethodName}");
            else
                game.Finish();
        }
    }
}

/// <summary>The village that a new save begins with.</summary>
public enum Village
{
    New,
    Showcase,
    Large,
}

/// <summary>The game did not do what the journey expected.</summary>
public sealed class JourneyException(string message) : XunitException(message);
