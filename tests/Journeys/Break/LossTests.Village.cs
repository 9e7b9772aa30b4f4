/*
 * Builds the pushed changes that concern characters, pets, quests, areas and research. Each method
 * but Pet reads the save of the started village, picks something that the change will really
 * alter, and gives back the change with the end of the line that its loss must give. The test arms
 * the loss, runs the change through game.Change, and looks for a line that ends so. The text is
 * made before the change runs, so it holds the old value, and the change finds its target again in
 * the player it is given.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The changes to characters, pets and the village that the server pushes, each with the line that a lost write of it
// must give.
public partial class LossTests
{
    static (Action<Player>, string) TurnOut(Player save)
    {
        // The character must have a home to lose: the null that the change writes reads as 0 in
        // the line.
        var settler = save.Villagers.Values.First(villager => villager.HomeId is not null);
        return (
            now => now.Villagers[settler.Id].HomeId = null,
            $"character {settler.Id}: was {settler.CharacterId} at home in 0, the save has "
                + $"{settler.CharacterId} at home in {settler.HomeId}"
        );
    }

    static (Action<Player>, string) GetOn(Player save)
    {
        // The goal must stay short of its capacity after the step: 3 of 5 will do, as 4 is below
        // 5, but 4 of 5 is passed over.
        var (quest, goal) = save
            .Quests.Values.Where(quest => quest.State == Furrowdale.LocalServer.QuestState.Active)
            .SelectMany(quest =>
                quest.Conditions.Where(goal => goal.Progress + 1 < goal.Capacity).Select(goal => (quest, goal))
            )
            .First();
        return (
            now => now.Quests[quest.Id].Conditions.Single(kept => kept.Id == goal.Id).Advance(1),
            $"condition {goal.Id} of quest {quest.Id}: was {goal.Progress + 1}, the save has {goal.Progress}"
        );
    }

    static (Action<Player>, string) ClearAStage(Player save)
    {
        var areas = save.State<Land>().Areas;
        // An area with no entry yet, so that the save's side of the line is "none".
        var area = save.Library.All("areas").First(area => !areas.ContainsKey(area.Id)).Id;
        return (
            now => now.Area(area).State<Clearing>().Index = 1,
            $"area {area}: was locked at stage 1, the save has none"
        );
    }

    static Villager Pet(Player save) => save.Villagers.Values.First(villager => save.TypeOf(villager).Type == "pet");

    static (Action<Player>, string) NameThePet(Player save)
    {
        var pet = Pet(save);
        return (
            now => now.Villagers[pet.Id].Name = "Biscuit",
            $"character {pet.Id} name: was Biscuit, the save has {pet.Name ?? None}"
        );
    }

    static (Action<Player>, string) DressThePet(Player save)
    {
        var kind = Pet(save).CharacterId;
        var look = save.State<Population>().Looks[kind];
        // No outfit counts as 0, so neither 0 nor the outfit worn is taken: with 7 worn, skins of
        // 0, 7 and 9 give 9.
        var other = save.TypeOf(Pet(save))
            .List("appearances")
            .SelectMany(appearance => appearance.List("skins"))
            .Select(skin => skin.Int("outfit_id"))
            .First(outfit => outfit != 0 && outfit != (look.OutfitId ?? 0));
        return (
            now => now.State<Population>().Looks[kind].OutfitId = other,
            $"outfit of characters {kind}: was {other}, the save has {look.OutfitId ?? 0}"
        );
    }

    static (Action<Player>, string) TakeThePetOut(Player save)
    {
        var pet = Pet(save);
        // The line ends in "the save has 0", which holds only while no pet follows.
        Assert.Null(save.State<Follower>().PetId);
        return (
            now =>
            {
                now.Villagers[pet.Id].State<Pet>().FedUntil = now.Now + 300;
                now.State<Follower>().PetId = pet.Id;
            },
            $"pet following: was {pet.Id}, the save has 0"
        );
    }

    static (Action<Player>, string) Study(Player save)
    {
        var research = save.Library.All("research").First().Id;
        // A research without an entry counts as stage 0, which the line gives as "none".
        var stage = save.State<ResearchBook>().All.GetValueOrDefault(research)?.StageIndex ?? 0;
        return (
            now =>
            {
                var book = now.State<ResearchBook>().All;
                // Keeps an entry that is there, and adds one where the indexer below would throw.
                book.TryAdd(research, new());
                book[research].StageIndex = stage + 1;
            },
            $"research {research}: was at stage {stage + 1}, the save has {(stage > 0 ? $"at stage {stage}" : None)}"
        );
    }

    static (Action<Player>, string) Wish(Player save)
    {
        var wisher = save.Villagers.Values.First(villager =>
            save.TypeOf(villager)["wish"].Flag("enabled")
            && villager.LocationId == save.User.LocationId
            && villager.State<CharacterWish>().End is null
        );
        // The end is fixed here, since the change and the line must name the same time.
        var (end, wood, coins) = (
            save.Now + 600,
            save.Library.Id("resources", "wood"),
            save.Library.Id("resources", "coins")
        );
        return (
            now =>
            {
                var wish = now.Villagers[wisher.Id].State<CharacterWish>();
                (wish.End, wish.CooldownEnd, wish.Price, wish.Coins) = (end, end + 60, new(wood, -4), new(coins, 20));
            },
            $"character {wisher.Id} wish: was 4 of {wood} until {end}, the save has none"
        );
    }
}
