/*
 * Builds the node tree of a notification card and writes its parts into the view it is given. With
 * no picture passed, the card's icon is created here; otherwise notificationIcon stays untouched,
 * so the caller must have set it.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>
    /// Derived from Shapes.Parchment, so its colour ramp and stroke colour follow that style, while
    /// the radius drops from 28 to 24.
    /// </summary>
    private static readonly ShapeStyle NoticeFace = Shapes.Parchment with
    {
        Radius = 24,
        StrokeWidth = 4,
        Shadow = Palette.Shadow,
        ShadowBlur = 12,
    };

    /// <summary>The template of a notification card. A kind may bring its own picture, already wired to the card.</summary>
    public static UiNode Notification(GameNotificationView card, UiNode? picture = null) =>
        Row(
                12,
                picture ?? Picture(out card.notificationIcon, 80),
                Text(out card.notificationText, TextStyles.Small, Place.Left).Sized(100, 72).Flexible(),
                Button(out card.actionButton, size: ButtonSize.Tiny)
                    .OnCorner(Place.BottomRight)
                    .PivotAt(Place.Right)
                    .At(-22, -6),
                RoundButton(out card.closeButton, Glyphs.CROSS, ButtonStyle.Red, 48).OnCorner(Place.TopRight, 6)
            )
            .Padded(new(18, 6, 34, 10))
            .Background(NoticeFace)
            .Sized(NotificationController.NOTIFICATION_WIDTH, NotificationController.NOTIFICATION_HEIGHT);
}
