/*
 * Keeps the appearance handlers and passes records, levels, events, episodes and seasons on to
 * them. UpdateCharacterAppearances is the way in for records: it updates the handler of that kind
 * of character or creates one. The event, episode and season methods work on skins, a lazy query
 * over the handlers present at the time of the call. The last method unloads the atlases that no
 * other character on the location uses.
 */
namespace Furrowdale.Characters;

// The looks of the characters: one handler for each kind of character, which all of that kind share.
public partial class CharactersHandler
{
    readonly List<CharacterAppearanceHandler> appearances = [];

    /// <summary>The looks of each kind of character, with the outfit that each wears.</summary>
    public IReadOnlyList<CharacterAppearanceHandler> allAppearances => appearances;

    IEnumerable<SkinModel> skins => appearances.SelectMany(appearance => appearance.allSkins);

    public void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? records)
    {
        // Null records count as an empty set, and OfType skips null values. The kind of character
        // is taken from the record, not from the dictionary key.
        foreach (var record in (records ?? []).Values.OfType<RawAppearancesLocationData>())
            if (GetCharacterAppearance(record.character_id) is { } handler)
                Attempt.OrLog($"Update appearance error. Character id {record.character_id}. ", () =>
                    handler.Update(record)
                );
            else
                CreateNewAppearance(record, initTemporaryEntities: true);
    }

    public void UpdateAppearancesByLevel(int level) =>
        appearances.ForEach(appearance => appearance.UpdateAppearanceByLevel(level));

    /// <summary>
    /// Asks the first appearance found that has the outfit. An outfit that no handler knows gives
    /// null, which does not match the pattern, so it is reported as not locked.
    /// </summary>
    public bool IsOutfitLocked(int outfitId) =>
        appearances
            .Select(handler => handler.GetAppearanceByOutfitId(outfitId))
            .FirstOrDefault(appearance => appearance != null)
            ?.GetSkinByOutfitId(outfitId)
            is { unlocked: false };

    public void InitEventEntities() => userData.eventsHandler.AddEventToEntities(skins);

    public void RemoveEventEntities()
    {
        userData.eventsHandler.RemoveEventFromEntities(skins);
        // The test for above 0 spares satellites without an event when the player's eventId is 0
        // as well.
        RemoveSatellites(satellite => satellite.eventId > 0 && satellite.eventId == userData.player.eventId);
        MoveCharactersAwayFromEventArea();
    }

    public void AddEpisodeEntities(int episodeId) => userData.episodesHandler.AddEpisodeToCollection(skins, episodeId);

    public void RemoveEpisodeEntities(int episodeId) =>
        userData.episodesHandler.RemoveEpisodeFromCollection(skins, episodeId);

    public void AddSeasonEntities(int id) => userData.seasonsHandler.AddSeasonToCollection(skins, id);

    public void RemoveSeasonEntities(int id) => userData.seasonsHandler.RemoveSeasonFromCollection(skins, id);

    public CharacterAppearanceHandler? CreateDefaultCharacterAppearance(AbstractCharacterData character)
    {
        // Assigned inside the lambda, so it stays null, and null is returned, when creation fails
        // before the assignment. The handler is not added to appearances.
        CharacterAppearanceHandler? handler = null;
        Attempt.OrLog($"Can't create default character appearance. Character id {character.id}. ", () =>
            handler = character.CreateAppearanceHandler(character.GetDefaultAppearanceData(), userData)
        );
        return handler;
    }

    CharacterAppearanceHandler? GetCharacterAppearance(int characterId) =>
        appearances.Find(appearance => appearance.characterId == characterId);

    void CreateNewAppearance(RawAppearancesLocationData record, bool initTemporaryEntities) =>
        Attempt.OrLog($"Create character appearance error. Character library id {record.character_id} ", () =>
        {
            var handler = RequireCharacterData(record.character_id).CreateAppearanceHandler(record, userData);
            if (initTemporaryEntities)
            {
                // The bulk methods above reach only handlers already in the list, so one created
                // later has its events and episodes assigned here.
                userData.eventsHandler.AddEventToEntities(handler.allSkins);
                foreach (var skin in handler.allSkins)
                    userData.episodesHandler.AddEpisodeToEntity(skin);
            }
            // Added last, so a handler whose creation or setup throws does not enter the list.
            appearances.Add(handler);
        });

    void OnCharacterUnloadAtlases(CharacterModelBase target, List<int>? atlasIds)
    {
        // A copy, because FilterUsedAtlases takes ids out of the list it is given and the caller's
        // list must stay whole. With [4, 7] and another character using 4, only 7 is unloaded.
        List<int> unused = [.. atlasIds ?? []];
        // The target is skipped, as its own use would keep its atlases loaded. The loop ends once
        // no id is left to check.
        foreach (var other in locationCharacters.Where(model => model != target).TakeWhile(_ => unused.Count > 0))
            other.FilterUsedAtlases(unused);
        unused.ForEach(LoadManager.Instance.UnloadAtlas);
    }
}
