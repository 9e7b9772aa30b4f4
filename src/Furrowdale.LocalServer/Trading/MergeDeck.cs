namespace Furrowdale.LocalServer;

/// <summary>The deck, as the client reports it: where it stands and how many draws it has left.</summary>
public sealed record MergeDeck(int Position, int Amount, int? TimeLeft = null);
