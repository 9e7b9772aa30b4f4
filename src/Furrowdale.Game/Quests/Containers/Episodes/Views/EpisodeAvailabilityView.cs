namespace Furrowdale.Quests.Containers;

/// <summary>The dates between which an episode may be begun.</summary>
public class EpisodeAvailabilityView : UIComponent
{
    public TextBox availabilityDateText = null!;

    public void SetText(string value) => availabilityDateText.text = value;
}
