namespace Furrowdale.Characters;

/// <summary>Which animal wanders about, and how far.</summary>
public class SatelliteCharacterParams(RawSatelliteCharacterParams data)
{
    const int DEFAULT_MOVE_DISTANCE = 5;

    int? drawnId;

    /// <summary>
    /// Drawn from the village's chance when it is first asked for, as the walker is made: the parameters are made as the
    /// library is built, on another thread while the game logs in, where the draw fell among the main thread's in an
    /// order that the two threads' timing decided.
    /// </summary>
    public int id => drawnId ??= MathUtils.GenerateFakeId();
    public int characterId { get; } = data.character_id;
    public MoveAreaParam? moveArea { get; } = data.move_area;

    /// <summary>-1 when the animal keeps to an area instead.</summary>
    public int moveDistance { get; } =
        data.move_area != null ? -1
        : data.move_distance < 1 ? DEFAULT_MOVE_DISTANCE
        : data.move_distance;

    public SatelliteCharacterModel CreateSatelliteCharacterModel(
        AbstractCharacterData character,
        PlayerPreferences? preferences
    ) => new(this, character, preferences);
}

/// <summary>The animals around an object while it is in one graphic state.</summary>
public class StateCharacterParams(RawStateCharacterParams data) : SatelliteCharacterParams(data)
{
    public int characterCount { get; } = Math.Max(data.count, 1);
}
