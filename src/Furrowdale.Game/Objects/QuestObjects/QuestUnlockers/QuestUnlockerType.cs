/*
 * QuestUnlockerConfig gives the last three the event layout, and any other name the basic one.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The names of the window layouts.</summary>
public static class QuestUnlockerType
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_HALLOWEEN = "halloween";
    public const string TYPE_THANKSGIVING_DAY = "thanksgiving_day";
    public const string TYPE_CHRISTMAS = "christmas";
}
