/*
 * Fixes the generic picker's types for emblem parts and holds the item keys.
 */
namespace Furrowdale.Social.Groups;

public class EmblemSymbolPicker : EmblemSymbolPicker<EmblemPartItem, EmblemSymbolData>
{
    public const string SYMBOL_ITEM = "emblem-symbol";
    public const string BACKGROUND_ITEM = "emblem-background";
}
