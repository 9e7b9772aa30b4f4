namespace Furrowdale.LocalServer;

/// <summary>A chip on the merge board, as the client reports it.</summary>
public sealed record MergeCell(int Index, int ResourceId);
