/*
 * Checks how many times a stock of two ingredients allows a collection, when a notice about it
 * appears, and which exchange commands go out. The constructor builds one player over four
 * collections, turns the collection notices on and gathers the notices raised from then on. Tests
 * raise the stock through Gain, act on a collection's model inside host.Run, and then read the
 * model, the notices or the commands kept by the fake link. Stock, notices and sent commands add
 * up within a test, so the order of its steps matters.
 */
using Furrowdale.Quests.Containers;
using Furrowdale.Tests.Data;
using Cost = Furrowdale.Data.Cost;

namespace Furrowdale.Tests.Quests;

/// <summary>How often the stock allows a collection, when the player is told of it, and what an exchange sends.</summary>
public class CollectionTests : LibraryTest
{
    const int GRAIN = 6;
    const int SALT = 7;
    const int SET = 1;
    const int FREE = 2;
    const int LOCKED = 3;
    const int CLOSED = 4;

    readonly UserData userData;
    readonly FakeLink link = new();
    readonly List<GameNotificationModel?> notices = [];

    public CollectionTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources =
        [
            .. MainResourceRecords(),
            Resource<ResearchResourceData>(new() { id = GRAIN }),
            Resource<ResearchResourceData>(new() { id = SALT }),
        ];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        // Ingredients are negative deltas: one SET takes 10 grain and 4 salt. FREE is given none,
        // which leaves its ingredients an empty array.
        raw.collections =
        [
            Collection(SET, index: 2, new Cost(GRAIN, -10), new Cost(SALT, -4)),
            Collection(FREE, index: 1),
            Collection(LOCKED, index: 3, new Cost(GRAIN, -1)),
            Collection(CLOSED, index: 4, new Cost(GRAIN, -1)),
        ];
        // Positions 2 and 3 are LOCKED and CLOSED in the list above. Both changes must come before
        // BuildWithAvatar, which builds the player's collections from these records.
        raw.collections[2].required_quest_ids = [99];
        raw.collections[3].enabled = 0;
        userData = BuildWithAvatar(link: link);
        userData.userPreferences.InitSettings(new() { collectionNotificationEnabled = 1 });
        // The listener joins after the build, so the list holds nothing that was raised while the
        // player was being set up.
        userData.uiModel.notificationService.showGameNotificationSignal.Add(notices.Add);
    }

    CollectionModel Model(int id) => userData.collectionsHandler.collections.Single(model => model.instanceId == id);

    /// <summary>
    /// The amounts are positive deltas on top of the present stock, so two calls with 10 grain
    /// leave 20 more than before.
    /// </summary>
    void Gain(int grain, int salt) =>
        host.Run(() =>
            userData.resourcesHandler.UpdateResourceCosts(
                new() { ["test"] = [new Cost(GRAIN, grain), new Cost(SALT, salt)] }
            )
        );

    [Fact]
    public void The_stock_allows_the_fewest_that_any_ingredient_allows_and_a_set_without_ingredients_none()
    {
        Gain(35, 9);
        // CLOSED is missing because it is not enabled; the others follow their index, which puts
        // FREE before SET.
        Assert.Equal([FREE, SET, LOCKED], userData.collectionsHandler.collections.Select(model => model.instanceId));
        // 35 grain would do for three sets but 9 salt only for two, so SET counts 2. FREE counts 0
        // and can still be exchanged.
        Assert.Equal((2, 0), (Model(SET).completedCount, Model(FREE).completedCount));
        Assert.True(Model(FREE).CanExchange());
        // A quest that the player does not hold keeps its collection out of the window.
        Assert.True(Model(LOCKED).isLockedByQuest);
        var window = new CollectionWindowModel();
        window.SetCollections(userData.collectionsHandler.collections);
        Assert.Equal([FREE, SET], window.GetCollections().Select(model => model.instanceId));
    }

    [Fact]
    public void A_rise_is_told_once_until_the_next_exchange()
    {
        Gain(10, 4);
        Assert.Single(notices, notice => notice is CollectionExchangeNotification { collectionId: SET });
        // The count goes from 1 to 2 here, yet the single notice of the first rise must remain the
        // only one.
        Gain(10, 4);
        Assert.Equal(2, Model(SET).completedCount);
        Assert.Single(notices, notice => notice is CollectionExchangeNotification { collectionId: SET });

        // The exchange is what allows a new notice. Its failure is then called by hand to end it,
        // and the next gain brings the second notice.
        host.Run(() => Model(SET).Exchange(1));
        host.Run(() => Model(SET).OnExchangeFailed());
        Gain(10, 4);
        Assert.Equal(2, notices.Count(notice => notice is CollectionExchangeNotification { collectionId: SET }));
    }

    [Fact]
    public void Exchanging_all_sends_what_the_stock_allows_and_at_least_one_and_a_second_waits()
    {
        Gain(35, 9);
        // A count of 0 asks for all: SET sends 2, its whole allowance. The second call sends
        // nothing while the first has no answer, and FREE, which counts 0, is raised to 1.
        host.Run(() => Model(SET).Exchange(0));
        host.Run(() => Model(SET).Exchange(0));
        host.Run(() => Model(FREE).Exchange(0));
        Assert.Equal(
            [(SET, 2), (FREE, 1)],
            link.sent.OfType<CollectionExchangeCommand>()
                .Select(command => command.GetPayload())
                .Select(payload => ((int)payload["collection_id"]!, (int)payload["count"]!))
        );
        // While the exchange is on its way, its ingredients are held: another set of grain could not be exchanged.
        Assert.False(Model(LOCKED).CanExchange());
    }

    static RawCollection Collection(int id, int index, params Cost[] ingredients) =>
        new()
        {
            id = id,
            alias = $"collection {id}",
            resource_id = 1,
            delta = 1,
            index = index,
            ingredients = ingredients,
            enabled = 1,
        };
}
