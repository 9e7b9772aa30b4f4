namespace Furrowdale.Tests.Data;

/// <summary>A test that adds records to the smallest library and builds it.</summary>
public abstract class LibraryTest : HostedTest
{
    protected const int ICON = 7;

    protected readonly RawLibrary raw = TestLibrary.Minimal();

    protected LibraryTest()
    {
        raw.files = [new() { id = ICON, path = "ab/icon.png" }];
        raw.object_layers = raw.character_layers = [Layer(1, state: 1), Layer(2, state: 2)];
    }

    protected Library Build()
    {
        Library.Instance.Init(raw);
        return Library.Instance;
    }

    /// <summary>
    /// Records of modifiers of one type, one for each row of words in <paramref name="rows"/>, rows parted by commas:
    /// the effect mode first, and what <paramref name="attributes"/> makes of the rest. The rows are numbered from 1,
    /// their records from 101.
    /// </summary>
    protected List<(int Id, string[] Words)> Modifiers(
        string rows,
        string type,
        Func<string[], RawModifierDataAttributes> attributes
    )
    {
        var numbered = rows.Split(", ").Select((text, index) => (Id: index + 1, Words: text.Split(' '))).ToList();
        raw.modifiers =
        [
            .. numbered.Select(row => new RawModifierData
            {
                id = 100 + row.Id,
                type = type,
                effect_mode = row.Words[0],
                attributes = attributes(row.Words),
            }),
        ];
        return numbered;
    }

    /// <summary>The player's modifiers: one of each that <see cref="Modifiers"/> made, for the seconds given.</summary>
    protected void Running(UserData userData, List<(int Id, string[] Words)> rows, Func<string[], int> secondsLeft) =>
        host.Run(() =>
            userData.modifiersHandler.Init(
                rows.ToDictionary(
                    row => row.Id,
                    RawUserModifierData? (row) =>
                        new()
                        {
                            id = row.Id,
                            modifier_id = 100 + row.Id,
                            time_left = secondsLeft(row.Words),
                        }
                )
            )
        );

    /// <summary>
    /// Builds the library, and a player who has only the avatar, character 1, in look 1, with what
    /// <paramref name="login"/> adds to the login's answer, on that link (one of its own if none is given).
    /// </summary>
    protected UserData BuildWithAvatar(Action<AuthResponse>? login = null, FakeLink? link = null)
    {
        Build();
        var userData = host.Run(() => new UserData(link ?? new FakeLink(), new HelpshiftHandler()));
        var answer = new AuthResponse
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
        };
        login?.Invoke(answer);
        host.Run(() => userData.InitState(answer));
        return userData;
    }

    /// <summary>
    /// Builds the library with the main resources and those given, and character 1 as the avatar, and a player who has
    /// only the avatar (<see cref="BuildWithAvatar"/>).
    /// </summary>
    protected UserData BuildPlayer(params IEnumerable<AbstractResourceData> resources)
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords(), .. resources];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        return BuildWithAvatar();
    }

    /// <summary>
    /// The game notifications shown to the player from now on: at home, or while a friend's village is drawn on a visit
    /// that begins here.
    /// </summary>
    protected List<GameNotificationModel?> NotificationsShown(UserData userData, bool visiting)
    {
        var shown = new List<GameNotificationModel?>();
        userData.uiModel.notificationService.showGameNotificationSignal.Add(shown.Add);
        ApplicationBase.userData = userData;
        if (visiting)
            host.Run(() =>
                userData.visitHandler.ConfirmVisit(
                    new NeighbourModel(new RawUserData { id = 9 }, userData.neighboursHandler),
                    1,
                    null
                )
            );
        Assert.Equal(visiting, userData.visitHandler.isVisitLocationDrawing);
        return shown;
    }

    /// <summary>The model of a placed object that the record describes, of the player's.</summary>
    protected T Placed<T>(RawUserObjectData record, UserData userData)
        where T : ObjectModel =>
        host.Run(() => (T)Library.Instance.GetObjectData(record.object_id!.Value)!.CreateObjectModel(record, userData));

    protected string BuildError() => Assert.ThrowsAny<Exception>(Build).Message;

    protected static RawObjectLayer Layer(int id, int state, int depth = 0, int atlas = 1) =>
        new()
        {
            id = id,
            state_id = state,
            depth = depth,
            atlas_id = atlas,
            texture_id = 1,
            texture = "t",
        };

    protected static T Resource<T>(RawBaseResourceData data)
        where T : AbstractResourceData, new()
    {
        var resource = new T();
        data.nominal_textures = [];
        resource.Init(data);
        return resource;
    }

    /// <summary>The five main resources of <see cref="TestLibrary.MainResources"/>: energy and social energy renew.</summary>
    protected static IEnumerable<AbstractResourceData> MainResourceRecords() =>
        [
            .. new[] { 1, 2, 4 }.Select(id => Resource<ResearchResourceData>(new() { id = id })),
            .. new[] { 3, 5 }.Select(id => Resource<RenewableResourceData>(new() { id = id })),
        ];

    protected static RawObjectData Object(int id, string type = "decoration", object? attributes = null) =>
        new()
        {
            id = id,
            type = type,
            iso_width = 3,
            iso_height = 3,
            attributes = attributes ?? new RawDecorationAttributes { state_id = 1 },
            states = [new() { id = 1 }, new() { id = 2 }],
            use_randoms = [],
            friend_use_randoms = [],
        };
}
