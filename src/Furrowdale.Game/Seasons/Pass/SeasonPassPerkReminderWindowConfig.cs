/*
 * Registers the season_pass_perk_reminder config, with its behaviour inherited.
 */
namespace Furrowdale.Seasons;

[LibraryType("season_pass_perk_reminder")]
public class SeasonPassPerkReminderWindowConfig(RawWindowConfigData data) : SeasonPremiumPassReminderWindowConfig(data);
