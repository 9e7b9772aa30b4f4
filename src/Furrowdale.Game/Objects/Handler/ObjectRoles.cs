namespace Furrowdale.Objects;

/// <summary>An object that hands out quests, which it looks up once the location has first been drawn.</summary>
public interface IQuestHost
{
    void InitQuests();
}

/// <summary>A home whose dwellers pay taxes.</summary>
public interface ITaxPayer
{
    int GetPaidTaxesAmount();
}

/// <summary>The home of the pet with that instance id.</summary>
public interface IPetHome
{
    int characterId { get; }

    void AttachPet(PetModel pet);
}

/// <summary>A building with a worker of its own, who has that instance id.</summary>
public interface ILocalWorkerHost
{
    int characterIndex { get; }

    void AttachLocalWorker(LocalWorkerModel worker);
}

/// <summary>A building some of whose plans last only as long as an event, an episode or a season.</summary>
public interface ITemporaryPlansHost
{
    void AddEventPlans();
    void RemoveEventPlans();
    void AddEpisodePlans(int episodeId);
    void RemoveEpisodePlans(int episodeId);
    void AddSeasonPlans(int seasonId);
    void RemoveSeasonPlans(int seasonId);
}
