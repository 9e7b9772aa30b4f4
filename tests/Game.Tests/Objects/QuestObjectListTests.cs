using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Objects;

/// <summary>How the quick access lists the quest objects, and what the lists of a quest map's chains ask of it.</summary>
public class QuestObjectListTests : LibraryTest
{
    // Enough objects that the sort does not fall back to insertion, which would keep their order by chance.
    const int MANY = 40;
    const int UNBUILT_MAP = 6;

    readonly UserData userData;

    public QuestObjectListTests()
    {
        raw.objects =
        [
            .. new[] { 1, 2 }.Select(id =>
                Object(
                    id,
                    "quest_set",
                    new RawQuestSetAttributes
                    {
                        state_busy_id = 1,
                        state_idle_id = 1,
                        ui = new(),
                    }
                )
            ),
            .. new[] { 3, 4 }.Select(id =>
                Object(
                    id,
                    "quest_unlocker",
                    new RawQuestUnlockerAttributes
                    {
                        state_id = 1,
                        start_quest_id = 10,
                        unlock_config = new()
                        {
                            type = "resource",
                            layout = new() { type = "basic" },
                        },
                    }
                )
            ),
            Map(5),
            Map(UNBUILT_MAP),
        ];
        raw.objects[^1].upgrades =
        [
            new()
            {
                type = "buildup",
                index = 1,
                buildup_state_id = 1,
            },
        ];
        userData = BuildPlayer();
    }

    static RawObjectData Map(int id) =>
        Object(
            id,
            "quest_map",
            new RawQuestMapObjectAttributes
            {
                quest_phases =
                [
                    new()
                    {
                        index = 1,
                        state_id = 1,
                        quest_chains = [new() { index = 1, start_quest_id = 20 }],
                    },
                ],
            }
        );

    ObjectModel Make(int instanceId, int libraryId, int? lifeTimeLeft = 600)
    {
        RawUserObjectData record = libraryId switch
        {
            1 or 2 => new RawQuestSetUserObjectData { quest_set = new() { status = "recharged" } },
            3 or 4 => new RawQuestUnlockerUserData { quest_unlocker = new() },
            _ => new RawQuestMapUserObjectData
            {
                quest_map = new()
                {
                    status = "active",
                    current_phase = 1,
                    current_chain = 1,
                },
            },
        };
        (record.id, record.object_id, record.life_time_left) = (instanceId, libraryId, lifeTimeLeft);
        return Placed<ObjectModel>(record, userData);
    }

    // The objects of one library id keep the order in which the location holds them, behind those with a life time
    // and those of a smaller id; a sort that is not stable would shuffle them.
    [Fact]
    public void The_quest_sets_are_listed_by_life_time_then_library_id_keeping_the_location_order_within()
    {
        var objects = Enumerable.Range(1, MANY).Select(i => Make(i, i % 3 == 0 ? 1 : 2)).ToList();
        objects.Insert(MANY / 2, Make(MANY + 1, 2, lifeTimeLeft: null));
        var listed = host.Run(() => new QuestSetQuickAccessStrategy().GetObjects(objects));
        Assert.Equal(
            [
                .. objects.Where(set => set.libraryId == 1 && set.isLifetimeLimited),
                .. objects.Where(set => set.libraryId == 2 && set.isLifetimeLimited),
            ],
            listed
        );
    }

    [Fact]
    public void The_unlockers_and_maps_are_listed_by_life_time_then_library_id_keeping_the_location_order_within()
    {
        var objects = Enumerable.Range(1, MANY).Select(i => Make(i, i % 4 == 0 ? 5 : 3 + i % 2)).ToList();
        var listed = host.Run(() => new SpecialObjectStrategy().GetObjects(objects));
        Assert.Equal([.. objects.OrderBy(model => model.libraryId)], listed);
    }

    // A view that asks a chain for an item it does not draw is at fault: the chain is logged and left out of its list.
    [Theory]
    [InlineData(QuestMapQuestChainModel.CHAIN_ITEM, typeof(QuestMapChainItem))]
    [InlineData(QuestMapQuestChainModel.QUICK_ACCESS_CHAIN_ITEM, typeof(QuestMapQuickAccessChainItem))]
    [InlineData("quest-map-chain-quest-item", null)]
    public void A_chain_draws_its_choice_and_its_card_and_logs_any_other_item(string itemType, Type? view)
    {
        var map = (QuestMapObjectModel)Make(1, 5);
        var chain = map.questPhaseModels[0].questChainModels[0];
        Assert.Equal(view, chain.GetViewType(itemType));
        var item = host.Run(() => chain.Render(itemType));
        Assert.Equal(view, item?.GetType());
        Assert.Equal(view is null, log.Contains($"[quest map] A quest chain has no item of type {itemType}"));
    }

    // The chain chosen on a map is bound once the location is first drawn, whether the map stands built or not.
    [Theory]
    [InlineData(5)]
    [InlineData(UNBUILT_MAP)]
    public void The_first_drawing_binds_the_chosen_chain_of_every_quest_map(int libraryId)
    {
        var map = (QuestMapObjectModel)Make(1, libraryId);
        var objects = userData.locationHandler.locationModel.objectsHandler;
        host.Run(() => objects.AddObject(map));
        Assert.Equal(libraryId == 5, map.isConstructed);
        Assert.Null(map.GetActivePhase()!.activeQuestChainModel);
        host.Run(() => objects.AfterLocationFirstInit(0));
        Assert.Equal(1, map.GetActivePhase()!.activeQuestChainModel?.index);
    }
}
