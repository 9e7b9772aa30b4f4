/*
 * Edits a string through a caret and a selection anchor, both indexes into the text. While
 * focused, OnUpdate applies the frame's keystrokes, and edits pass through Insert to Change, which
 * stores the text, moves the caret, refreshes the label and raises ValueChanged. Pointer presses
 * and drags are turned into indexes by the label's layout, so the label must be set before the
 * field is used. ScrollToCaret then shifts the label's margin, and SelectionMarks, added to the
 * label's node, draws caret and selection from the same boxes.
 */
using System.Globalization;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Text entry with a caret, a selection and the clipboard. Build it with <see cref="Ui.Input"/>.</summary>
public class UiInputField : UiControl, IFocusable, IDragBegin, IDragMove
{
    const double BlinkSeconds = 0.53;
    const double DoubleClickSeconds = 0.35;

    string text = "";
    /// <summary>
    /// When the caret last moved or the focus came. Blinking is counted from here, so the caret
    /// shows at once after a move.
    /// </summary>
    double lastActivity;
    /// <summary>
    /// The lowest value keeps the first press from counting as the second of a double click.
    /// </summary>
    double lastPress = double.MinValue;

    /// <summary>Raised on every change of the text, also one made by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised by Enter in a field of one line, before the editing ends.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the focus.</summary>
    public event Action<string>? EditEnded;

    public UiLabel Label
    {
        get;
        set
        {
            // Rich text is off so that markup shows as typed and layout indexes can serve as
            // indexes into the text. Multiline is read only here.
            field = value;
            (value.RichText, value.Wraps) = (false, Multiline);
            value.Node.Add(new SelectionMarks(this));
            Show();
        }
    } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public UiLabel? Placeholder { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text;
        // Null becomes empty, and control characters and excess length are cut, but Filter is not
        // asked. A focused field keeps its caret where the new length allows; otherwise it goes to
        // the end.
        set => Change(Clean(value ?? "", MaxLength > 0 ? MaxLength : int.MaxValue), IsFocused ? Caret : int.MaxValue);
    }

    /// <summary>0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Decides which typed or pasted characters get in.</summary>
    public Func<char, bool>? Filter { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>Wraps the text and lets Enter begin a new line. Set it before the label.</summary>
    public bool Multiline { get; init; }

    public bool IsFocused { get; private set; }
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    int SelectionStart => Math.Min(Caret, SelectionAnchor);
    int SelectionEnd => Math.Max(Caret, SelectionAnchor);

    public void Focus() => UiSystem.Focused = Node;

    public void Blur()
    {
        // Without the check, blurring an unfocused field would take the focus from another one.
        if (IsFocused)
            UiSystem.Focused = null;
    }

    public void SelectAll() => (SelectionAnchor, Caret) = (0, text.Length);

    /// <summary>
    /// Clamps the index to the text. Unless select is set the anchor follows, which drops the
    /// selection.
    /// </summary>
    public void MoveCaret(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        if (!select)
            SelectionAnchor = Caret;
        lastActivity = Clock.RealTime;
    }

    public virtual void OnFocus() => (IsFocused, lastActivity) = (true, Clock.RealTime);

    public virtual void OnBlur()
    {
        (IsFocused, Keyboard.TextEntryArea) = (false, null);
        // Undoes the scrolling, so an unfocused field shows its text from the start.
        Label.Margin = default;
        EditEnded?.Invoke(text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Accepts(pointer))
            return;
        int index = IndexAt(pointer);
        // A second press at the same index within the time selects everything; with Shift, a
        // single press extends the selection from the old anchor.
        if (index == Caret && Clock.RealTime - lastPress < DoubleClickSeconds)
            SelectAll();
        else
            MoveCaret(index, Keyboard.IsDown(Key.Shift));
        lastPress = Clock.RealTime;
    }

    /// <summary>
    /// Nothing to prepare: the press has already set the anchor that OnDrag selects from.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
            MoveCaret(IndexAt(pointer), select: true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Blur();
    }

    protected internal override void OnUpdate()
    {
        if (IsFocused && !CanInteract)
            Blur();
        // The focus is tested before each stroke, since Enter or Escape may end the editing and
        // the strokes after it must not be applied.
        for (int i = 0; IsFocused && i < Keyboard.Strokes.Count; i++)
            Apply(Keyboard.Strokes[i]);
        if (!IsFocused)
            return;
        Keyboard.TextEntryArea = UiNode.WorldRect;
        ScrollToCaret();
    }

    void Apply(Keystroke stroke)
    {
        // With a selection and no Shift, an arrow goes to the selection's edge instead of one step
        // on: with 2 to 5 selected, Left gives 2 and Right gives 5.
        bool collapses = Caret != SelectionAnchor && !stroke.Shift;
        switch (stroke)
        {
            case { Text: { } typed }:
                Insert(typed);
                break;
            case { Key: Key.Left }:
                MoveCaret(collapses ? SelectionStart : Before(stroke.Control), stroke.Shift);
                break;
            case { Key: Key.Right }:
                MoveCaret(collapses ? SelectionEnd : After(stroke.Control), stroke.Shift);
                break;
            case { Key: Key.Home or Key.End }:
                MoveCaret(stroke.Key == Key.Home ? 0 : text.Length, stroke.Shift);
                break;
            case { Key: Key.Up or Key.Down }:
                // x is measured anew at each stroke, so the column is not remembered across a
                // shorter line.
                var (line, x) = Label.Layout.CaretAt(Caret);
                line = Math.Clamp(line + (stroke.Key == Key.Up ? -1 : 1), 0, Label.Layout.LineCount - 1);
                MoveCaret(Label.Layout.IndexAt(line, x), stroke.Shift);
                break;
            case { Key: Key.Backspace or Key.Delete } when !ReadOnly:
                // With nothing selected, the character or word to delete is selected first, so
                // that inserting nothing removes it.
                if (Caret == SelectionAnchor)
                    SelectionAnchor = stroke.Key == Key.Backspace ? Before(stroke.Control) : After(stroke.Control);
                Insert("");
                break;
            case { Key: Key.A, Control: true }:
                SelectAll();
                break;
            // Without a selection the clipboard is left as it was. In a read-only field Ctrl+X
            // only copies, as Insert returns early.
            case { Key: Key.C or Key.X, Control: true } when Caret != SelectionAnchor:
                Host.Current.Clipboard = text[SelectionStart..SelectionEnd];
                if (stroke.Key == Key.X)
                    Insert("");
                break;
            case { Key: Key.V, Control: true }:
                Insert(Host.Current.Clipboard);
                break;
            case { Key: Key.Enter } when Multiline:
                // The line break passes through Filter too, so a filter for a multiline field has
                // to accept it.
                Insert("\n");
                break;
            case { Key: Key.Enter }:
                Submitted?.Invoke(text);
                Blur();
                break;
            case { Key: Key.Escape }:
                // The first Escape only leaves the field; the next one is the back key.
                Keyboard.Take(Key.Escape);
                Blur();
                break;
        }
    }

    /// <summary>
    /// A word step skips trailing white space: in "one two " from 8 it lands on 4. The other step
    /// goes by text elements, so a surrogate pair or a letter with combining marks is crossed
    /// whole. At the start both give 0.
    /// </summary>
    int Before(bool word) =>
        word
            ? text.AsSpan(0, Caret).TrimEnd().LastIndexOf(' ') + 1
            : StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);

    /// <summary>
    /// In "one two" a word step from 1 lands on 4, just after the space; a line break does not end
    /// a word. At the end of the text both steps stay there.
    /// </summary>
    int After(bool word) =>
        word
            ? text.IndexOf(' ', Caret) is >= 0 and int space
                ? space + 1
                : text.Length
            : Caret + StringInfo.GetNextTextElementLength(text, Caret);

    void Insert(string typed)
    {
        if (ReadOnly)
            return;
        // Replaced characters free their room: a limit of 10, a text of 8 and 3 selected leave 5.
        // Max covers a limit set below the present length.
        int room = MaxLength > 0 ? Math.Max(0, MaxLength - text.Length + SelectionEnd - SelectionStart) : int.MaxValue;
        typed = Clean(string.Concat(typed.Where(Filter ?? (_ => true))), room);
        Change(text[..SelectionStart] + typed + text[SelectionEnd..], SelectionStart + typed.Length);
    }

    string Clean(string value, int limit)
    {
        // A carriage return is dropped even when Multiline, so pasted Windows line ends become
        // single line feeds.
        value = string.Concat(value.Where(character => !char.IsControl(character) || (Multiline && character == '\n')));
        // Never cuts a surrogate pair in half: if the first character cut is a low surrogate, its
        // partner goes too, so a limit of 3 keeps 2 of "ab" plus an emoji.
        return value.Length <= limit
            ? value
            : value[..(char.IsLowSurrogate(value[limit]) ? Math.Max(0, limit - 1) : limit)];
    }

    void Change(string value, int caret)
    {
        bool changed = value != text;
        // Stored before MoveCaret, which clamps to the new length. The event comes last, so
        // handlers see caret and label up to date.
        text = value;
        MoveCaret(caret);
        Show();
        if (changed)
            ValueChanged?.Invoke(text);
    }

    void Show()
    {
        Label?.Text = text;
        Placeholder?.Node.Active = text.Length == 0;
    }

    int IndexAt(PointerEvent pointer)
    {
        var (point, layout) = (pointer.PositionIn(Label.Node), Label.Layout);
        // Label space has y going up while line tops count downwards from the top of the text. A
        // point above the first line gives -1, raised to 0.
        float depth = Label.TextBounds.YMax - point.Y;
        int line = Math.Max(0, layout.Lines.FindLastIndex(candidate => candidate.Top <= depth));
        return layout.IndexAt(line, point.X - LineBox(line).X);
    }

    /// <summary>Where a line is drawn, in the label's space.</summary>
    Rect LineBox(int index)
    {
        var (bounds, line) = (Label.TextBounds, Label.Layout.Lines[index]);
        // LineAlign is the share of spare width put before the line: 0.5 with 40 spare moves it by
        // 20.
        float left = bounds.X + (bounds.Width - line.Width) * Label.LineAlign;
        return new Rect(left, bounds.YMax - line.Top - line.Height, line.Width, line.Height);
    }

    Rect CaretBox(int index)
    {
        var (line, x) = Label.Layout.CaretAt(index);
        var box = LineBox(line);
        return box with { X = box.X + x, Width = 0 };
    }

    /// <summary>Shifts a text that is too long for the field just enough to keep the caret in sight.</summary>
    void ScrollToCaret()
    {
        var (view, caret) = (Label.UiNode.Rect, CaretBox(Caret));
        var shift = new Vector2(Label.Margin.Left, -Label.Margin.Top);
        // The text's bounds with the present shift taken out, widened to include the caret, which
        // may stand beyond the text.
        var unshifted = Rect.FromMinMax(Label.TextBounds.Min - shift, Label.TextBounds.Max - shift)
            .Union(caret with { X = caret.X - shift.X, Y = caret.Y - shift.Y });
        // Adds only what the caret lacks to be in view, then clamps so that no needless gap opens.
        // In a view of 0 to 100 with text 160 wide, a caret at 130 gives -30, within -60 to 0;
        // text that fits gives 0.
        shift += Vector2.Max(Vector2.Zero, view.Min - caret.Min) + Vector2.Min(Vector2.Zero, view.Max - caret.Max);
        shift = Vector2.Clamp(
            shift,
            Vector2.Min(Vector2.Zero, view.Max - unshifted.Max),
            Vector2.Max(Vector2.Zero, view.Min - unshifted.Min)
        );
        shift = Vector2.Round(Multiline ? shift with { X = 0 } : shift with { Y = 0 });
        // Opposite margins cancel out, so the label's area moves without changing size.
        Label.Margin = new Insets(shift.X, -shift.Y, -shift.X, shift.Y);
    }

    /// <summary>Draws the caret and the selection over the label.</summary>
    sealed class SelectionMarks(UiInputField input) : UiGraphic
    {
        const float CaretWidth = 2;

        static readonly Color selection = Color.FromRgb(0x3f9fe6, 0.35f);

        // The caret blinks, and the text under it moves as it is typed.
        internal override bool IsChanging => input.IsFocused;

        protected override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
        {
            if (!input.IsFocused)
                return;
            var (start, end) = (input.CaretBox(input.SelectionStart), input.CaretBox(input.SelectionEnd));
            if (start == end)
            {
                paint.Color = input.Label.Color;
                // Shown for the first 0.53 seconds of each 1.06. The canvas has y going down,
                // hence the negated YMax as top.
                if ((Clock.RealTime - input.lastActivity) % (2 * BlinkSeconds) < BlinkSeconds)
                    canvas.DrawRect(start.X - CaretWidth / 2, -start.YMax, CaretWidth, start.Height, paint);
                return;
            }

            paint.Color = selection;
            for (int i = 0; i < input.Label.Layout.LineCount; i++)
            {
                var line = input.LineBox(i);
                // The first line begins at the selection's start and the last stops at its end;
                // lines between are marked whole. Lower lines have smaller Y.
                float left = line.Y == start.Y ? start.X : line.X;
                float right = line.Y == end.Y ? end.X : line.XMax;
                if (line.Y <= start.Y && line.Y >= end.Y)
                    canvas.DrawRect(left, -line.YMax, right - left, line.Height, paint);
            }
        }
    }
}
