namespace Furrowdale.Characters;

/// <summary>At a fixed interval, has one idle character ask the server for a wish.</summary>
public class CharacterWishHandler
{
    List<CharacterModel> characters = [];
    uint timer;

    /// <summary>Read from the live list, so that characters who join or leave count as they should.</summary>
    public List<CharacterModel> wishingCharacters => characters.FindAll(character => character.hasActiveWish);

    /// <summary>A wish in its last second still counts, as the server counts it until it is over.</summary>
    public bool isWishLimitReached =>
        characters.Count(character => character.hasUnfinishedWish) >= Library.Instance.config.characterWishLimit;

    public void SetCharacters(List<CharacterModel> characters) => this.characters = characters;

    public void Init()
    {
        if (timer == 0)
            timer = Ticker.SetInterval(GenerateWish, Library.Instance.config.characterWishInterval);
    }

    public void GenerateWish()
    {
        if (!isWishLimitReached && characters.FindAll(one => one.isReadyToGenerateWish) is { Count: > 0 } ready)
            ready[MathUtils.Random.Next(ready.Count)].WishGenerate();
    }

    public void Stop()
    {
        Logger.Log("[character wishes] stopped");
        Ticker.ClearInterval(timer);
        timer = 0;
    }
}
