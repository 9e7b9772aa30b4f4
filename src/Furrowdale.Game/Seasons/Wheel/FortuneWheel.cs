namespace Furrowdale.Seasons;

/// <summary>
/// The wheel of the fortune wheel's window: the sectors on the disc, a centre that can be pressed and a shade that
/// darkens the disc while a won item is shown. Told the sector to stop on, it works out the rest angle that brings
/// that sector under the pointer above the centre.
/// </summary>
public class FortuneWheel : WheelCore
{
    public const float DARK_ALPHA = 0.6f;
    public const float FADE_SECONDS = 0.3f;

    public readonly Signal centerClickSignal = new();
    public BaseButton centerButton = null!;
    public ImageLoader center = null!;
    public UiShape filter = null!;
    float shade;
    public readonly List<WheelSector> sectors = [];
    public int stopSectorIndex { get; private set; }
    Tween? tween;

    public override void Init()
    {
        base.Init();
        sectors.Clear();
        ListenForLife(centerButton.onClick, centerClickSignal.Invoke);
        filter.Color = Color.Black.WithAlpha(shade = 0);
    }

    /// <summary>A view for each sector, turned to its place: sector i at 360 / n · i degrees.</summary>
    public void DrawSectors(List<WheelSectorModel> models)
    {
        foreach (var child in wheelSectorsLayer.Children.ToList())
            child.Destroy();
        sectors.Clear();
        var size = radius > 0 ? radius : DISC / 2;
        for (var i = 0; i < models.Count; i++)
        {
            var node = WheelSector.Build(out var sector, size);
            node.SetParent(wheelSectorsLayer);
            node.Pin(Place.Center);
            sector.Init();
            sector.SetModel(models[i]);
            sector.DrawSector();
            node.Rotation = 360f / models.Count * i;
            sectors.Add(sector);
        }
    }

    public void LoadCenter(string? imageUrl)
    {
        center.ClearImage();
        center.LoadImage(imageUrl);
    }

    /// <summary>The rest angle that puts that sector under the pointer.</summary>
    public float RestAngle(int sectorIndex) => sectors.Count == 0 ? 0 : -sectorIndex * 360f / sectors.Count;

    public void StopAt(int sectorIndex)
    {
        stopSectorIndex = sectorIndex;
        if (isRunning)
            SmoothStop(RestAngle(sectorIndex));
    }

    public FortuneWheelRewardItem? GetSectorCostView() =>
        stopSectorIndex >= 0 && stopSectorIndex < sectors.Count ? sectors[stopSectorIndex].GetRewardItem() : null;

    public void DarkenColor() => FadeTo(DARK_ALPHA);

    public void NormalizeColor() => FadeTo(0);

    void FadeTo(float alpha)
    {
        tween?.Kill();
        tween = Tween
            .To(() => shade, value => filter.Color = Color.Black.WithAlpha(shade = value), alpha, FADE_SECONDS)
            .WithTarget(this);
    }

    protected override void AfterRemovedFromStage()
    {
        tween?.Kill();
        tween = null;
        base.AfterRemovedFromStage();
    }

    public const float DISC = 600;
    public const float CENTRE = 150;

    public static UiNode Build(out FortuneWheel view)
    {
        view = new();
        var node = Ui.Box(
                "Wheel",
                Ui.Box(
                        "Disc",
                        Kit.Picture(out view.wheelBgLayer, DISC).Stretch(),
                        Ui.Box("Sectors").Ref(out view.wheelSectorsLayer).Stretch(),
                        Ui.Shape(out view.filter, new(Color.White, ShapeStyle.Round)).Stretch().NoHits()
                    )
                    .Ref(out view.wheel)
                    .Sized(DISC)
                    .Pin(Place.Center)
                    .Hittable(),
                Kit.Picture(out view.center, CENTRE).Hittable().AsButton(out view.centerButton).Pin(Place.Center)
            )
            .Sized(DISC)
            .Hittable()
            .With(view);
        view.wheelBgLayer.preserveAspect = true;
        return node;
    }
}
