/*
 * Sets out how characters are counted for a location, with an implementation that ignores every
 * call for visits. Callers can therefore use the same calls on a visit without checking whose
 * location it is.
 */
namespace Furrowdale.Data;

/// <summary>Counts the characters who live and work on the current location.</summary>
public interface IPopulationHandler
{
    WorkersController? workerController { set; }

    void InitPopulation(int locationId, IReadOnlyList<CharacterModel> locationCharacters);
    void ChangeWorkingCharacterCount(CharacterModel character);
    void UpdateLocationCharacterCount();
    void UpdateWorkingCharacterCount();
    bool IsLocationCharacter(CharacterModel model);
    void Clear();
}

/// <summary>Nobody is counted on another player's location.</summary>
public class VisitPopulationHandler : IPopulationHandler
{
    public WorkersController? workerController { get; set; }

    public void InitPopulation(int locationId, IReadOnlyList<CharacterModel> locationCharacters) { }

    public void ChangeWorkingCharacterCount(CharacterModel character) { }

    public void UpdateLocationCharacterCount() { }

    public void UpdateWorkingCharacterCount() { }

    /// <summary>
    /// Treats every character as not belonging here, so checks built on this fail for them.
    /// </summary>
    public bool IsLocationCharacter(CharacterModel model) => false;

    public void Clear() { }
}
