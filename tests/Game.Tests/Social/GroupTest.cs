using Furrowdale.Social.Groups;
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Social;

/// <summary>
/// A player of the smallest library with the club's configuration and this table of what each role may do (leader
/// first), whose posts a fake server answers; a test sets the answer in <see cref="api"/>.
/// </summary>
public abstract class GroupTest : LibraryTest
{
    protected const string Refused = """{ "error": { "message": "The group is full." } }""";
    protected const string Done = """{ "data": null }""";

    protected readonly UserData userData;
    protected readonly FakeApi api;

    /// <param name="arrange">Adds the test's own records to the library before it is built.</param>
    protected GroupTest(Dictionary<string, int[]> permissions, Action<RawLibrary>? arrange = null)
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.config.user_group = new() { permissions = permissions, request_resource = [] };
        arrange?.Invoke(raw);
        userData = ApplicationBase.userData = BuildWithAvatar();
        api = new FakeApi { body = Done };
    }

    protected GroupHandler groups => userData.groupHandler;
    protected GroupChatHandler chat => groups.chatHandler;

    /// <summary>The texts that the player is told, as they come.</summary>
    protected List<string> Told()
    {
        List<string> told = [];
        userData.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text));
        return told;
    }
}
