namespace Furrowdale.LocalServer;

/// <summary>A message to an account's client that a request caused beside its answer, under the push's name.</summary>
sealed record Push(int Account, string Name, Answer Data);

/// <summary>
/// What one request comes to: what goes back to whoever asked, and every push that it caused, in the order in which
/// they must leave (see <see cref="Connections.Settle"/>, which sends them).
/// </summary>
sealed record Outcome<T>(T Result, IReadOnlyList<Push> Pushes)
    where T : class?;
