namespace Furrowdale.Seasons;

/// <summary>The tab of a rating category: its resource's picture.</summary>
public class TexturedCategoryButtonRating : CategoryButtonWithIcon
{
    [Template("Prefabs/Controls/Button/TexturedCategoryButtonRating")]
    static Node Build() => Kit.Tab(out TexturedCategoryButtonRating _).Sized(110, 76);
}
