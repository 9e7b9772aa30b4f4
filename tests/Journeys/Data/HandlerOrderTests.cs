/*
 * Records every step that the static hook UserData.stepTaken reports while a game starts and then
 * while one bare command handles an empty response. Each step is a pair of hook kind and name,
 * kept in a single list in the order of arrival. The test filters that list by kind and compares
 * each result with an expected table, so an added, missing, repeated or moved name fails it. The
 * hook is shared static state: it has to be set before the game starts and cleared afterwards.
 */
namespace Furrowdale.Journeys.Data;

/// <summary>
/// The order in which the player's state makes its handlers, loads them from the login's answer, applies an answer's
/// sections and readies them for the drawn location. Features rely on each of these orders, so they are pinned here.
/// </summary>
public class HandlerOrderTests : Journey
{
    /// <summary>
    /// Compared whole with the "made" steps, so a new handler needs its entry here at the exact
    /// place where it is made.
    /// </summary>
    static readonly string[] made =
    [
        "ExternalLogger",
        "AppUpdateHandler",
        "LoginHandler",
        "PreferencesController",
        "TimerController",
        "UserInterfaceModel",
        "CursorModeController",
        "UserCacheService",
        "UserEntityCounter",
        "QuestsHandler",
        "AppPolicyHandler",
        "RateAppHandler",
        "NewsHandler",
        "FbLogger",
        "SharingActivity",
        "EventsHandler",
        "EpisodesHandler",
        "RestartScheduler",
        "SaveScheduler",
        "EntityWaresHandler",
        "ResourcesHandler",
        "SocialIntegrationController",
        "LocationsHandler",
        "ActiveLinkHandler",
        "CustomizationHandler",
        "VisitHandler",
        "ResearchHandler",
        "QuestActionHandler",
        "PetsHandler",
        "SeasonsHandler",
        "LocalRatingsHandler",
        "ModifiersHandler",
        "AvatarIconHandler",
        "EventMilestoneHandler",
        "PushNotificationsHandler",
        "CollectionsHandler",
    ];

    /// <summary>
    /// This order is separate from the one for readying: here ResourcesPart comes before
    /// QuestsPart, while in the located table QuestsPart comes first.
    /// </summary>
    static readonly string[] loaded =
    [
        "DeveloperModePart",
        "ProductsPart",
        "PlayerPart",
        "MilestoneLevelUpPart",
        "TimersPart",
        "SocialIntegrationPart",
        "RateAppPart",
        "PreferencesPart",
        "GroupPart",
        "FrameRatePart",
        "ArtificialFriendsPart",
        "EventsPart",
        "SaveSchedulePart",
        "ResourcesPart",
        "DailyBonusPart",
        "OrdersPart",
        "WaresPart",
        "ResearchPart",
        "LocationsPart",
        "QuestsPart",
        "DailyTaskPart",
        "CollectionsPart",
        "LevelPart",
        "TranslatorPart",
        "StartedEventPart",
        "EpisodesPart",
        "QuestActionPart",
        "PetsPart",
        "SeasonsPart",
        "LocalRatingsPart",
        "EventMilestonesPart",
        "ModifiersPart",
        "PiggyBankPart",
    ];

    // The command's own hooks, which commands override, are named On...; the rest are the handlers' parts.
    static readonly string[] sections =
    [
        "ResourcesPart",
        "OnUpdateLevelUpResource",
        "OnUpdateEventMilestoneResource",
        "PlayerPart",
        "OnUpdateGroup",
        "LocationsPart",
        "OnUpdateResources",
        "OnUpdateObjects",
        "OnUpdateAppearance",
        "OnUpdateCharacters",
        "EpisodesPart",
        "QuestsPart",
        "OnUpdateOrders",
        "OrdersPart",
        "OnUpdateDailyBonuses",
        "ResearchPart",
        "DailyTaskPart",
        "QuestActionPart",
        "SeasonsPart",
        "ModifiersPart",
        "OnUpdateLocalRatings",
        "EventMilestonesPart",
        "PiggyBankPart",
        "GroupPart",
    ];

    /// <summary>
    /// A part may stand in this table and not in the loaded one, as NewsPart does, or the other way
    /// round, as LevelPart does.
    /// </summary>
    static readonly string[] located =
    [
        "TimersPart",
        "PetsPart",
        "NewsPart",
        "EventsPart",
        "QuestsPart",
        "CustomizationPart",
        "ResourcesPart",
        "MilestoneLevelUpPart",
        "CollectionsPart",
        "SocialIntegrationPart",
        "OrdersPart",
        "DailyBonusPart",
        "DailyTaskPart",
        "UserInterfacePart",
        "ActiveLinkPart",
        "DataAccessPart",
        "EpisodesPart",
        "FbLoggerPart",
        "LoginPart",
        "SeasonsPart",
        "LocalRatingsPart",
        "AvatarIconPart",
        "EventMilestonesPart",
        "PushNotificationsPart",
        "NotificationsPart",
        "PreferencesPart",
        "DisconnectWindowPart",
    ];

    /// <summary>
    /// Only the order within one kind of step is checked; how steps of different kinds interleave
    /// is not.
    /// </summary>
    [Fact]
    public void The_handlers_are_made_loaded_updated_and_readied_in_their_order()
    {
        List<(string hook, string name)> steps = [];
        // Set before the start, since the made, loaded and located steps are all read from what
        // the start reports.
        UserData.stepTaken = (hook, name) => steps.Add((hook, name));
        try
        {
            game.Start();
            Assert.Equal(made, Taken("made"));
            Assert.Equal(loaded, Taken("loaded"));
            Assert.Equal(located, Taken("located"));

            // Drops what the start recorded, so that the sections compared below come from this
            // one command alone.
            steps.Clear();
            // The response is given no content, yet the whole sections table is expected: a
            // section's step is reported even when the answer brings nothing for it.
            game.Do(() => new BaseCommand("test").ProcessResponse(new ServerResponse()));
            Assert.Equal(sections, Taken("section"));
        }
        finally
        {
            // The delegate is static and would outlive a failed assertion, leaving later games to
            // report into this test's list.
            UserData.stepTaken = null;
        }

        // Filters the list as it stands at the call and keeps its order and repeats: from ("made",
        // "ExternalLogger") and ("loaded", "PlayerPart"), "made" gives just "ExternalLogger".
        string[] Taken(string hook) => [.. steps.Where(step => step.hook == hook).Select(step => step.name)];
    }
}
