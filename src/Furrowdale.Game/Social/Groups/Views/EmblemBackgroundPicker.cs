/*
 * Closes the generic emblem picker over background entries and background data.
 */
namespace Furrowdale.Social.Groups;

public class EmblemBackgroundPicker : EmblemSymbolPicker<EmblemBackgroundPartItem, EmblemBackgroundData>;
