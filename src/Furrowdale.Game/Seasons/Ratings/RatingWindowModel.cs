namespace Furrowdale.Seasons;

/// <summary>The ratings' window: one tab for each rating category.</summary>
public class RatingWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "rating";

    public RatingWindowModel(List<RatingCategoryModel> categories)
        : base(WINDOW_TYPE)
    {
        this.categories = categories;
        headerText = Translator.Translate("ui_window_header_rating");
    }

    public List<RatingCategoryModel> categories { get; }
}
