/*
 * Defines the strings that link library data, running models and strategies. A ModifierType value
 * names a kind of boost and is the key under which models are grouped, while a
 * StrategyModifierType value is what GetStrategy is asked for. The strategy found then names, in
 * its own type property, the group of models it reads. They are constants because attributes such
 * as LibraryType accept nothing else.
 */
namespace Furrowdale.Data;

/// <summary>The kinds of timed boost in the library.</summary>
public static class ModifierType
{
    public const string ENERGY_CAPACITY = "energy_capacity";
    public const string ENERGY_RESTORE = "energy_restore";
    public const string QUEUE_FACTORY_CANCEL = "queue_factory_cancel";
    public const string QUEUE_FACTORY_CHARACTER_SLOT = "queue_factory_character_slot";
    public const string EXPLORING_PROBABILITY = "exploring_probability";
    /// <summary>
    /// No strategy key shares this string; the season strategies have two keys of their own.
    /// </summary>
    public const string SEASON_TASK_POINTS = "season_task_points";
    public const string AVATAR_SPEED = "avatar_speed";
    public const string ORDER_SET_RANDOM = "order_set_random";
    public const string ORDERBOARD_RANDOM = "orderboard_random";
    public const string SOCIAL_RANDOM = "social_random";
}

/// <summary>The keys under which features ask for a way of combining modifiers.</summary>
public static class StrategyModifierType
{
    /// <summary>
    /// Aliased rather than retyped, so the key and the modifier type can't drift apart.
    /// </summary>
    public const string ENERGY_CAPACITY = ModifierType.ENERGY_CAPACITY;
    public const string ENERGY_RESTORE = ModifierType.ENERGY_RESTORE;
    public const string QUEUE_FACTORY_CANCEL = ModifierType.QUEUE_FACTORY_CANCEL;
    public const string QUEUE_FACTORY_CHARACTER_SLOT = ModifierType.QUEUE_FACTORY_CHARACTER_SLOT;
    public const string EXPLORING_PROBABILITY = ModifierType.EXPLORING_PROBABILITY;
    /// <summary>
    /// Has its own string, not a modifier type's, so don't use it to look up a group of models.
    /// </summary>
    public const string EXPLORING_CAPACITY = "exploring_capacity";
    public const string SEASON_DAILY_TASK_POINTS = "season_daily_task_points";
    public const string SEASON_GLOBAL_TASK_POINTS = "season_global_task_points";
    public const string AVATAR_SPEED = ModifierType.AVATAR_SPEED;
    public const string ORDER_SET_RANDOM = ModifierType.ORDER_SET_RANDOM;
    public const string ORDERBOARD_RANDOM = ModifierType.ORDERBOARD_RANDOM;
    public const string SOCIAL_RANDOM = ModifierType.SOCIAL_RANDOM;
}

/// <summary>How a modifier gets on with others of its type.</summary>
public static class ModifierEffectMode
{
    /// <summary>The bonuses add up.</summary>
    public const string INCLUDE = "include";

    /// <summary>Only the strongest counts.</summary>
    public const string EXCLUDE = "exclude";
}
