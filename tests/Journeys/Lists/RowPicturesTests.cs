using Furrowdale.Engine.Assets;
using SkiaSharp;

namespace Furrowdale.Journeys.Lists;

/// <summary>
/// A long list whose rows show pictures of their own, as the shop's and the storage's do: a row recycled as the list
/// scrolls shows another model's picture, which may have gone from memory since a window last showed it.
/// </summary>
public class RowPicturesTests : ListJourney
{
    [Fact]
    public void A_row_recycled_onto_a_picture_that_was_let_go_decodes_it_on_other_threads_and_fades_it_in()
    {
        var models = Enumerable.Range(1, 40).Select(n => new Pictured(n, Picture(n))).ToList();
        PictureList list = null!;
        Open(960, 720, Kit.List(out list, 800, 400, columns: 5));
        game.Do(() =>
        {
            list.Init(CARD);
            list.Show(models);
        });
        game.Wait(seconds: 0.5);
        game.Host.StepDrawn();
        var first = Cards(list).ConvertAll(card => card.model.value);
        // Gone back to their files, as those of a window that closed are before it opens again.
        models.ForEach(model => model.picture.LetGo());

        // The frames of the scroll are not drawn: only the frame below is the first to ask for the pictures again.
        game.Wheel(Middle(list), -2);
        game.Wait(seconds: 2);
        var recycled = Cards(list).Where(card => !first.Contains(card.model.value)).ToList();
        Assert.NotEmpty(recycled);
        Assert.All(recycled, card => Assert.True(card.picture.Sprite!.Texture.IsLetGo));
        using (new HeldWorkers())
        {
            game.Host.StepDrawn();
            Assert.All(recycled, card =>
            {
                Assert.True(card.picture.Sprite!.Texture.IsLetGo, $"row {card.model.value} decoded its picture");
                Assert.True(card.picture.IsAwaitingPicture, $"row {card.model.value} waited for its picture");
            });
        }

        // Once in, each fades in over some frames, and then stands as it was drawn.
        game.Host.Settle();
        var fading = 0;
        for (; recycled.Any(card => card.picture.IsAwaitingPicture); fading++)
        {
            Assert.True(fading < FrameLoop.TargetFrameRate, "the recycled rows' pictures never came in whole");
            game.Host.StepDrawn();
        }
        Assert.True(fading >= 3, $"the pictures came in over {fading} frames");
        using var shown = game.Host.Capture();
        Assert.All(recycled, card =>
        {
            var middle = UiSystem.ScreenCenter(card.picture.UiNode);
            Assert.Equal(Colour(card.model.value), (SKColor)shown.GetPixel(middle.X, middle.Y));
        });
    }

    new const string CARD = PictureCard.CARD;

    // The cards whose middle is inside the list's viewport.
    static List<PictureCard> Cards(PictureList list)
    {
        var viewport = list.Node.GetInChildren<UiClip>()!.UiNode;
        return [.. list.Node.GetAllInChildren<PictureCard>().Where(card => viewport.Contains(card.Node.WorldPosition))];
    }

    static SKColor Colour(int n) => new((byte)(40 + n * 5), (byte)(200 - n * 4), (byte)(90 + n * 3));

    // As a picture from the content server is kept: decoded, with its file to go back to.
    static Texture Picture(int n)
    {
        using var painted = Texture.Paint(64, 64, canvas => canvas.Clear(Colour(n)));
        return AssetDecoder.Decode<Texture>($"row-{n}.png", painted.EncodePng(), keepFile: true);
    }
}

public class Pictured(int value, Texture picture) : IRenderableItem
{
    public int value { get; } = value;
    public Texture picture { get; } = picture;
}

[ItemView<Pictured>(CARD)]
public class PictureCard : BaseRenderableItem<Pictured>
{
    public const string CARD = "picture-card";

    public UiImage picture = null!;

    [Template("Tests/PictureCard")]
    Node Build() => Kit.Card(Ui.Image(out picture).Sized(96)).Sized(144, 144);

    public override void DrawItem()
    {
        base.DrawItem();
        picture.Sprite = new Sprite(model.picture);
    }
}

public class PictureList : ScrollableItemLoader<PictureCard, Pictured>;
