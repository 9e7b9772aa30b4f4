/*
 * Builds a small library and a logged-in player for the resource tests. The constructor loads the
 * library first, because the user data and its resources are made from it, then applies the login.
 * Commands end up in the fake link, where a test reads the last one as text and answers or refuses
 * it by hand. Library.Instance and ApplicationBase.userData are static, so each new test instance
 * sets them again.
 */
using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Resources;

/// <summary>A logged-in player with a handful of resources, whose commands the test answers by hand.</summary>
public abstract class ResourceTest : HostedTest
{
    /// <summary>
    /// Ids shared by the library, the login and the tests. Experience, gems, social energy, stone
    /// and iron are in the library but not in the login, so they start at zero.
    /// </summary>
    protected const int COINS = 1,
        EXPERIENCE = 2,
        ENERGY = 3,
        GEMS = 4,
        SOCIAL_ENERGY = 5,
        WOOD = 10,
        STONE = 11,
        IRON = 12,
        TEA = 20,
        CHEST = 21;

    /// <summary>
    /// Field initializers run before the constructor body, so the link is ready when the user data
    /// takes it.
    /// </summary>
    readonly FakeLink link = new();

    protected ResourceTest()
    {
        Library.Instance.Init(BuildLibrary());
        userData = ApplicationBase.userData = new UserData(link, new HelpshiftHandler());
        // Character 1 and its appearance match the avatar that BuildLibrary defines. The figures
        // here are the starting point for sums in the tests, so changing one changes their
        // expected values.
        userData.InitState(
            new AuthResponse
            {
                user = new() { id = 1, level = 1 },
                characters = new()
                {
                    [1] = new() { id = 1, character_id = 1 },
                },
                appearances = new()
                {
                    [1] = new() { character_id = 1, appearance_id = 1 },
                },
                resources = new()
                {
                    [COINS] = new() { id = COINS, amount = 100 },
                    [ENERGY] = new()
                    {
                        id = ENERGY,
                        amount = 3,
                        capacity = 10,
                        time_left = 60,
                    },
                    [WOOD] = new() { id = WOOD, amount = 5 },
                    [TEA] = new() { id = TEA, amount = 4 },
                    [CHEST] = new() { id = CHEST, amount = 1 },
                },
            }
        );
    }

    protected UserData userData { get; }
    protected ResourcesHandler handler => userData.resourcesHandler;
    protected GameResource wood => Get(WOOD);
    /// <summary>
    /// The newest command sent; it throws if none has been sent yet.
    /// </summary>
    protected AbstractCommand lastCommand => link.sent[^1];
    /// <summary>
    /// The command's name and payload as they would be written for the server, with quotes removed
    /// to keep expected strings readable, as in "trigger {id:3,type:resource}".
    /// </summary>
    protected string lastRequest => $"{lastCommand.name} {WireJson.Write(lastCommand.GetPayload())}".Replace("\"", "");

    protected GameResource Get(int id) => handler.GetResource(id)!;

    /// <summary>
    /// Puts the lines under a single reason. A lone Cost binds to this overload too, since Cost is
    /// a closer match than object, while the anonymous object passed on here goes to the other one.
    /// </summary>
    protected void Answer(params Cost[] costs) => Answer(new { applied_costs = new { reason = costs } });

    /// <summary>
    /// The object is turned into JSON tokens first, so the command parses it as it would a server
    /// answer. It goes to the last command sent, so a test must answer before it starts another.
    /// </summary>
    protected void Answer(object answer) => lastCommand.HandleResponse(new(JToken.FromObject(answer)));

    protected void Refuse() => lastCommand.HandleError(new("refused", null));

    /// <summary>
    /// Extends the minimal test library. The rates and sizes below are part of expected results
    /// elsewhere: energy's 0.5 and wood's 1.2 set purchase prices, and the bonus of 15 is what the
    /// energy modifier adds.
    /// </summary>
    static RawLibrary BuildLibrary()
    {
        var library = TestLibrary.Minimal();
        // Ties the special roles to ids; each id named here needs a resource of its own in the
        // list below.
        library.config.main_resources = new()
        {
            basic = COINS,
            experience = EXPERIENCE,
            energy = ENERGY,
            premium = GEMS,
            social_energy = SOCIAL_ENERGY,
        };
        library.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        library.config.social.max_energy_per_visit = 5;
        library.resources =
        [
            Resource(COINS, "basic", new() { nominal_value = 5 }),
            Resource(EXPERIENCE, "experience", new()),
            Resource(ENERGY, "renewable", new() { premium_exchange_rate = 0.5 }),
            Resource(GEMS, "premium", new()),
            Resource(SOCIAL_ENERGY, "social_energy", new()),
            Resource(
                WOOD,
                "basic",
                new()
                {
                    nominal_value = 17,
                    premium_exchange_rate = 1.2,
                    storage_notifications = 1,
                }
            ),
            Resource(STONE, "basic", new() { nominal_value = 1 }),
            Resource(IRON, "basic", new()),
            Resource(TEA, "energetic", new() { energy_amount = 2 }),
            Resource(CHEST, "loot_box", new()),
        ];
        library.modifiers =
        [
            new()
            {
                id = 1,
                type = ModifierType.ENERGY_CAPACITY,
                attributes = new() { bonus_capacity = 15 },
            },
        ];
        // The sets overlap on purpose: wood has a different chance in each and stone the same, and
        // the coins' chance of 0 tests that such an entry is left out.
        library.random_sets =
        [
            Set("forest", (WOOD, 30), (STONE, 10), (COINS, 0)),
            Set("mine", (WOOD, 20), (IRON, 50), (STONE, 10)),
        ];
        return library;

        // Fills in the fields common to the resources, with an empty texture list in place of
        // null, and lets the formatter choose the data class by type.
        static AbstractResourceData Resource(int id, string type, RawBaseResourceData record)
        {
            (record.id, record.type, record.nominal_textures) = (id, type, []);
            return RawResourceDataFormatter.GetAbstractResourceData(record);
        }

        static RawRandomSet Set(string id, params (int resource, int chance)[] choices) =>
            new()
            {
                id = id,
                choices =
                [
                    .. choices.Select(c => new RawRandomSetChoice
                    {
                        resource_id = c.resource,
                        chance = c.chance,
                        max = 1,
                    }),
                ],
            };
    }
}
