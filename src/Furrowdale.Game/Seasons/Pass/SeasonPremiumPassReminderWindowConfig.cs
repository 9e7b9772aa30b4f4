/*
 * Reuses the product window's header picture under its own library type.
 */
namespace Furrowdale.Seasons;

[LibraryType("season_premium_pass_reminder")]
public class SeasonPremiumPassReminderWindowConfig(RawWindowConfigData data)
    : SeasonPremiumPassProductWindowConfig(data);
