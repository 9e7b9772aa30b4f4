namespace Furrowdale.Characters;

/// <summary>A round badge on a character's list item that says why the character is not free.</summary>
public abstract class CharacterStateView(string color, string iconTextureName) : InteractiveUIComponent
{
    public const string FOLDER = "Prefabs/View/CharacterStateViews/";
    const float SIZE = 56;

    /// <summary>A button of which the badge with the given name is all there is to see.</summary>
    public static UiNode AsFaceOf<T>(string badge)
        where T : BaseButton, new() => Ui.Box(Templates.Build(FOLDER + badge)).Sized(SIZE).AsButton(out T _);

    bool recoloured;

    public void SetColor(string hex)
    {
        var disc = Node.Get<UiShape>()!;
        disc.Style = disc.Style with { Fill = ColorUtil.HexToColor(hex) };
        recoloured = hex != color;
    }

    /// <summary>Shows a badge that was hidden, in its own colour.</summary>
    public void ShowAgain()
    {
        if (recoloured)
            SetColor(color);
        visible = true;
    }

    protected Node BuildBadge() =>
        Ui.Shape(
                new(ColorUtil.HexToColor(color), SIZE / 2) { Stroke = Palette.Parchment, StrokeWidth = 3 },
                Kit.Icon(iconTextureName, SIZE * 0.65f).Pin(Place.Center)
            )
            .Sized(SIZE)
            .NoHits();
}

public class ExpiredView() : CharacterStateView("#4b2923", "ui_ico_expired")
{
    [Template("Prefabs/View/CharacterStateViews/ExpiredView")]
    Node Build() => BuildBadge();
}

public class InWorkView() : CharacterStateView("#4b2923", "ui_ico_in_work")
{
    [Template("Prefabs/View/CharacterStateViews/InWorkView")]
    Node Build() => BuildBadge();
}

public class InactiveCharacterStatusView() : CharacterStateView("#e11b22", "ui_ico_inactive")
{
    [Template("Prefabs/View/CharacterStateViews/InactiveCharacterStatusView")]
    Node Build() => BuildBadge();
}

public class HungryView() : CharacterStateView("#e11b22", "ui_icon_exclamation")
{
    [Template("Prefabs/View/CharacterStateViews/HungryView")]
    Node Build() => BuildBadge();
}

public class FollowingView() : CharacterStateView("#6cc23a", "ui_icon_pet")
{
    [Template("Prefabs/View/CharacterStateViews/FollowingView")]
    Node Build() => BuildBadge();
}
