namespace Furrowdale.Trading;

/// <summary>The window of an iterated site, and the characters that a caller wants offered in it.</summary>
public class IteratedExploringWindowModel(IteratedExploringModel site)
    : ExploringWindowModel(site, ObjectType.TYPE_ITERATED_EXPLORING);
