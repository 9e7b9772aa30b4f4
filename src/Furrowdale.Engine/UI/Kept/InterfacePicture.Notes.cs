using SkiaSharp;

namespace Furrowdale.Engine.UI;

// What changed in the interface since it was last drawn, and so where it must be painted again.
static partial class InterfacePicture
{
    // The graphics that the last drawing showed, and this one shows, in the order drawn; with the places that those of
    // this one had in the last, or -1.
    static List<UiGraphic> shown = new(256);
    static List<UiGraphic> lastShown = new(256);
    static readonly List<int> formerPlaces = new(256);
    static readonly List<int> rising = [];

    /// <summary>
    /// Walks the canvases as the painter does, compares every graphic with what was noted of it when last drawn, and
    /// notes the pixels to paint again. False if a graphic does not paint over what lies under it the usual way, and so
    /// cannot be painted over a clear picture first.
    /// </summary>
    /// <param name="widest">The most pixels that one graphic reaches over.</param>
    static bool Notice(List<UiCanvas> layers, SKSizeI screen, out long widest)
    {
        changes.Clear();
        formerPlaces.Clear();
        (shown, lastShown) = (lastShown, shown);
        shown.Clear();
        var walk = new Walk(new Matrix3x2(1, 0, 0, -1, 0, screen.Height), SKRectI.Create(screen));
        foreach (var layer in layers)
        {
            var (opacity, grey) = (1f, 0f);
            for (var above = layer.Node.Parent; above is not null; above = above.Parent)
                PaintedParts.Of(above).ApplyGroup(ref opacity, ref grey);
            walk.Visit(layer.Node, opacity, grey, clips: 0, walk.Screen);
        }
        // What the last drawing showed and this one does not leaves its pixels to be painted again.
        foreach (var graphic in lastShown)
            if (graphic.Kept.Drawing != drawing)
                changes.Add(graphic.Kept.Area);
        NoticeOrder();
        widest = walk.Widest;
        return walk.PaintsOver;
    }

    /// <summary>
    /// Where graphics that both drawings show come in another order, as when a window is brought in front of another,
    /// those out of the longest run that kept its order are painted again: of any two that changed places, one is.
    /// </summary>
    static void NoticeOrder()
    {
        var last = -1;
        var ordered = true;
        foreach (var place in formerPlaces)
            if (place >= 0)
            {
                ordered &= place > last;
                last = place;
            }
        if (ordered)
            return;
        // The longest rising run of former places, by patience: the smallest end of a run of each length.
        rising.Clear();
        var before = new int[formerPlaces.Count];
        for (var i = 0; i < formerPlaces.Count; i++)
        {
            var place = formerPlaces[i];
            before[i] = -1;
            if (place < 0)
                continue;
            int low = 0,
                high = rising.Count;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (formerPlaces[rising[middle]] < place)
                    low = middle + 1;
                else
                    high = middle;
            }
            before[i] = low > 0 ? rising[low - 1] : -1;
            if (low == rising.Count)
                rising.Add(i);
            else
                rising[low] = i;
        }
        var kept = new bool[formerPlaces.Count];
        for (var i = rising.Count > 0 ? rising[^1] : -1; i >= 0; i = before[i])
            kept[i] = true;
        for (var i = 0; i < formerPlaces.Count; i++)
            if (formerPlaces[i] >= 0 && !kept[i])
                changes.Add(shown[i].Kept.Area);
    }

    /// <summary>The painter's walk over a tree, noting each graphic as it would be drawn.</summary>
    struct Walk(Matrix3x2 toDevice, SKRectI screen)
    {
        public readonly SKRectI Screen => screen;
        public bool PaintsOver { get; private set; } = true;
        public long Widest { get; private set; }

        public void Visit(Node node, float opacity, float grey, int clips, SKRectI clipped)
        {
            var parts = PaintedParts.Of(node);
            parts.ApplyGroup(ref opacity, ref grey);
            if (opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
                return;
            if (node is UiNode ui)
            {
                var noted = false;
                Matrix3x2 device = default;
                var lit = parts.Lit != null;
                if (parts.HasGraphics)
                    foreach (var component in ui.Components)
                    {
                        if (
                            component is not UiGraphic { Enabled: true } graphic
                            || graphic is UiHitArea
                            || graphic.Color.A <= 0
                        )
                            continue;
                        if (!noted)
                            (device, noted) = (ui.WorldMatrix * toDevice, true);
                        Note(graphic, ui, device, opacity, grey, clips, clipped, lit);
                    }
                if (parts.Clip is { Enabled: true } clip)
                {
                    if (!noted)
                        device = ui.WorldMatrix * toDevice;
                    var shape = UiPainter.Flip(clip.Padding.Shrink(ui.Rect));
                    clips = HashCode.Combine(clips, device, shape, clip.CornerRadius);
                    clipped = SKRectI.Intersect(clipped, Pixels(shape, device));
                }
            }
            for (var i = 0; i < node.Children.Count; i++)
                if (node.Children[i] is { Active: true } child && !UiSystem.StartsOwnTree(child))
                    Visit(child, opacity, grey, clips, clipped);
        }

        void Note(
            UiGraphic graphic,
            UiNode node,
            in Matrix3x2 device,
            float opacity,
            float grey,
            int clips,
            SKRectI clipped,
            bool lit
        )
        {
            ref var note = ref graphic.Kept;
            var box = node.Rect;
            var wasShown = note.Drawing == drawing - 1;
            var moved = !wasShown || note.Matrix != device || note.Box != box || note.Clips != clips;
            var looks = graphic.NoticeLook() | note.Opacity != opacity | note.Grey != grey;
            var changing = lit || graphic.IsChanging;
            if (moved || graphic.SettlesAnew)
                (note.MovedIn, note.MovedInFrame) = (drawing, Clock.Frame);
            var settling = drawing - note.MovedIn < SettleDrawings || Clock.Frame - note.MovedInFrame < SettleDrawings;
            var again = moved || looks || changing || note.WasChanging || settling;
            var was = note.Area;
            if (again)
            {
                var paints = SKRectI.Intersect(Pixels(graphic.Paints(UiPainter.Flip(box)), device), clipped);
                note.Area = paints.IsEmpty ? default : paints;
            }
            (note.Matrix, note.Box, note.Clips, note.Opacity, note.Grey, note.WasChanging) = (
                device,
                box,
                clips,
                opacity,
                grey,
                changing
            );
            PaintsOver &= graphic.PaintsOver;
            if (note.Area.IsEmpty)
            {
                if (wasShown)
                    changes.Add(was);
                return;
            }
            Widest = Math.Max(Widest, (long)note.Area.Width * note.Area.Height);
            formerPlaces.Add(wasShown ? note.Index : -1);
            (note.Drawing, note.Index) = (drawing, shown.Count);
            shown.Add(graphic);
            if (!again)
                return;
            if (wasShown)
                changes.Add(was);
            changes.Add(note.Area);
        }

        /// <summary>The pixels of the screen around a rectangle of a node's space, y down, and a pixel or two beyond.</summary>
        static SKRectI Pixels(SKRect local, in Matrix3x2 device)
        {
            if (local.IsEmpty)
                return default;
            var flipped = new Matrix3x2(device.M11, device.M12, -device.M21, -device.M22, device.M31, device.M32);
            var box = new Rect(local.Left, local.Top, local.Width, local.Height).Transform(flipped).ToSkia();
            return SKRectI.Ceiling(SKRect.Inflate(box, Margin, Margin), outwards: true);
        }
    }

    // Smoothed edges, and shapes copied onto whole pixels half a pixel off their rectangle.
    const float Margin = 2;
}
