/*
 * Places an exchange booth in a chosen state, asks whether it can be removed, and compares the
 * answer with the notifications shown. The constructor builds a library with one booth and one
 * curio, and sets short translations so that the reasons can be read as plain words. Each case
 * then sets the time left, the waiting curios and the quest work separately.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Trading;

/// <summary>When the exchange lets itself be removed, and what it tells the player when it does not.</summary>
public class ArtifactExchangeModelTests : LibraryTest
{
    const int BOOTH = 1;
    const int CURIO = 40;

    readonly UserData userData;

    public ArtifactExchangeModelTests()
    {
        raw.objects =
        [
            Object(
                BOOTH,
                ObjectType.TYPE_ARTIFACT_EXCHANGE,
                new RawArtifactExchangeAttributes
                {
                    slots = [new() { resource_id = CURIO, amount = 1 }],
                    time = 60,
                    state_busy_id = 1,
                    state_full_id = 1,
                    state_idle_id = 1,
                    layout = new() { type = ArtifactExchangeLayoutConfig.TYPE_BASIC },
                }
            ),
        ];
        userData = BuildPlayer(Resource<ResearchResourceData>(new() { id = CURIO }));
        // The translation table is static, so it is replaced here with the two texts that the
        // cases expect.
        Translator.translations = new()
        {
            ["ui_notification_remove_is_busy"] = "busy",
            ["ui_notification_remove_is_full"] = "full",
        };
    }

    // Quest work at a booth whose curio waits keeps it for two reasons, and the player is told both.
    [Theory]
    [InlineData(null, 0, false, "")]
    [InlineData(30, 0, false, "busy")]
    [InlineData(null, 2, false, "full")]
    [InlineData(null, 0, true, "busy")]
    [InlineData(null, 2, true, "busy full")]
    public void A_removal_is_refused_while_the_booth_is_busy_at_work_or_holds_its_curio_and_says_each_reason(
        int? exchangeLeft,
        int ready,
        bool questWork,
        string told
    )
    {
        // A null time left means that no exchange is running, and a resource amount above zero
        // means that a curio waits. Quest work is a separate record and makes the booth busy even
        // with no exchange.
        var booth = Placed<ArtifactExchangeModel>(
            new RawArtifactExchangeData
            {
                id = 5,
                object_id = BOOTH,
                x = 10,
                y = 10,
                removable = 1,
                artifact_exchange = new()
                {
                    time_left = exchangeLeft,
                    slot_id = 0,
                    resource_amount = ready,
                },
                fake_work = questWork ? new() { condition_id = 3, time_left = 90 } : null,
            },
            userData
        );
        List<string> shown = [];
        // The listener has to be added before canBeRemoved is read, because reading that property
        // is what sends the notifications.
        userData.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => shown.Add(text));

        var removable = host.Run(() => booth.canBeRemoved);

        // Removal is allowed exactly when nothing was said. With two curios ready and quest work
        // under way, the texts join as "busy full", so their order is checked too.
        Assert.Equal((told, told == ""), (string.Join(" ", shown), removable));
    }
}
