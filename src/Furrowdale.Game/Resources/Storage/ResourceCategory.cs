/*
 * Names the categories by which the storage groups resources and picks those that get a tab:
 * SPECIAL, COLLECTION and OUTFIT get none, while ALL is filled by exclusion in
 * AllCategoryStrategy, not by comparing names.
 */
namespace Furrowdale.Resources;

/// <summary>The values of a resource's "storage_category".</summary>
public static class ResourceCategory
{
    public const string ALL = "all";
    public const string FOOD = "food";
    public const string MATERIAL = "material";
    public const string INGREDIENT = "ingredient";
    public const string BOOSTER = "booster";
    public const string SPECIAL = "special";
    public const string COLLECTION = "collection";
    public const string OBJECT = "object";
    public const string EQUIPMENT = "equipment";
    public const string OUTFIT = "outfit";

    /// <summary>The storage's tabs, in order.</summary>
    public static readonly string[] STORAGE_CATEGORIES = [ALL, FOOD, MATERIAL, INGREDIENT, BOOSTER, OBJECT, EQUIPMENT];
}
