namespace Furrowdale.Trading;

/// <summary>A town's level bar; its text is the points earned.</summary>
public class TownPointProgressBar : UIComponent
{
    PetExperienceProgressBar bar = null!;

    public void Init(int level, int current, int minimum, int maximum, bool withAnimation) =>
        bar.Init(level, current, minimum, maximum, withAnimation);

    /// <summary>Also at the last level, where the bar of a pet would say it is at its top.</summary>
    public void ShowValue(int value) => bar.barFill.SetText($"{value}");

    public static UiNode Build(out TownPointProgressBar view, float width)
    {
        view = new();
        return Ui.Box(PetExperienceProgressBar.Build(out view.bar, width)).Sized(width, 72).With(view);
    }
}
