using Furrowdale.App;
using Furrowdale.Journeys;
using Furrowdale.LocalServer;
using Furrowdale.Resources;
using Furrowdale.UI;

namespace Furrowdale.Bench;

static partial class WindowRoutes
{
    /// <summary>The settings and what opens from them: the gift codes and the account.</summary>
    static List<Route> InTheSettings(GameDriver game, Timing timing)
    {
        void Press(Target target) => timing.Press(target);
        SettingsWindow Settings()
        {
            game.Click(game.Named("Settings"));
            return game.Window<SettingsWindow>();
        }
        Route FromSettings(string window, Func<SettingsWindow, Target> button) =>
            new(window, () => Press(button(Settings())));

        var routes = new List<Route>
        {
            new("settings", () => Press(game.Named("Settings"))),
            FromSettings("settings_additional", settings => game.Button("Graphics", within: settings)),
            FromSettings("settings_notifications", settings => game.Button("Notifications", within: settings)),
            FromSettings("settings_language", settings => game.Named("ui_settings_language", within: settings)),
            FromSettings("gift_code", settings => game.Button("Redeem", within: settings)),
            FromSettings("settings_about", settings => game.Button("About the game", within: settings)),
            new("account_delete_confirm", () =>
            {
                game.Click(game.Button("About the game", within: Settings()));
                Press(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
            }),
            new("confirm_with_input", () =>
            {
                game.Click(game.Button("About the game", within: Settings()));
                game.Click(game.Named("Delete account", within: game.Window<SettingsAboutWindow>()));
                Press(game.Button("Confirm", within: game.Window<AccountDeleteConfirmWindow>()));
            }),
        };
        // A few goods come in a one-line inbox window, many in the large one; a box is opened at once. Each code is
        // taken once an account, so the save forgets it before each opening.
        GiftCodeWindow Redeem(string code)
        {
            game.Change(save => save.State<RedeemedCodes>().All.Clear());
            game.Click(game.Button("Redeem", within: Settings()));
            var codes = game.Window<GiftCodeWindow>();
            game.Click(game.Named("Text input", within: codes));
            game.Type(code);
            return codes;
        }
        routes.Add(
            new(
                "resource_inbox_one_line",
                () => Press(game.Button("Redeem", within: Redeem("harvestgift"))),
                Request: "user/apply_gift_code",
                Queued: true
            )
        );
        routes.Add(
            new(
                "resource_inbox",
                () => Press(game.Button("Redeem", within: Redeem("fairbasket"))),
                Request: "user/apply_gift_code",
                Queued: true
            )
        );
        routes.Add(new(FramelessRewardWindowModel.TYPE, () =>
            {
                game.Click(game.Button("Redeem", within: Redeem("springbox")));
                Press(game.Button("Open"));
            }));
        // Linking the social account finds the showcase player's other village there, the first time only. The answer
        // comes by the web rather than the socket, and closes the settings, behind whose closing the window waits.
        routes.Add(
            new(
                "account_switch",
                () =>
                {
                    game.Click(game.Button("Link a simulated social account", within: Settings()));
                    Press(game.Button("OK", within: game.Window<ConfirmWindow>()));
                },
                Request: "check-alternative-world",
                Web: true,
                Queued: true,
                Once: true
            )
        );
        return routes;
    }
}
