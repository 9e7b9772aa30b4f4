namespace Furrowdale.Trading;

/// <summary>The window of a pet site, and the characters that a caller wants offered in it.</summary>
public class PetExploringWindowModel(PetExploringModel site)
    : ExploringWindowModel(site, ObjectType.TYPE_PET_EXPLORING);
