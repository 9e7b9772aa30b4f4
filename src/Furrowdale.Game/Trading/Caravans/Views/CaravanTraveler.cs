namespace Furrowdale.Trading;

/// <summary>The figure of a caravan on its way, with the time left over it.</summary>
public class CaravanTraveler : UIContainer
{
    public const float SIZE = 96;

    /// <summary>How far the figure and the time over it reach above the place where it stands.</summary>
    public const float REACH_ABOVE = SIZE + TIMER_RISE;

    const float TIMER_RISE = 34;

    /// <summary>How far the figure or the time over it, whichever is wider, reaches to either side of its place.</summary>
    public float reachAcross => Math.Max(SIZE, timerView.UiNode.Width) / 2;

    ImageLoader image = null!;
    ImageLoader imageFilter = null!;
    SimpleTimerView timerView = null!;
    string? urlImage;

    public float iconScaleX
    {
        set => image.UiNode.Scale = new(value, 1);
    }

    public override void Init()
    {
        base.Init();
        ListenForLife(image.onLoadComplete, OnImageLoaded);
        timerView.Init();
        UiNode.MoveToLast();
    }

    public void LoadImage(string? url)
    {
        urlImage = url;
        image.ClearImage();
        image.LoadImage(url);
    }

    public void SetTimeText(string text) => timerView.SetTimerText(text);

    public void ShowTimer() => timerView.visible = true;

    public void HideTimer() => timerView.visible = false;

    void OnImageLoaded()
    {
        imageFilter.ClearImage();
        imageFilter.LoadImage(urlImage);
    }

    public static UiNode Build(out CaravanTraveler view)
    {
        view = new();
        return Ui.Box(
                "Traveler",
                Kit.Picture(out view.image, SIZE).Pin(Place.Bottom),
                Kit.Picture(out view.imageFilter, SIZE).Pin(Place.Bottom).Hidden(),
                Kit.Timer(out view.timerView, 40).Pin(Place.Top, 0, TIMER_RISE)
            )
            .Sized(SIZE, SIZE)
            .With(view);
    }
}
