/*
 * Holds a string, a caret and a flag that the whole text is selected, and changes them by typed
 * text, keys or the Text setter. Each change of the string goes through Edit, which also places
 * the caret, drops the selection and raises TextChanged. Click must run before the focus moves
 * here, since it knows the first click by HasFocus still being false.
 */
using System.Globalization;
using Grovan.Engine.Drawing;
using Grovan.Engine.Input;
using Grovan.Engine.Scene;
using SkiaSharp;

namespace Grovan.Engine.Controls;

/// <summary>
/// One line of text that the player edits. A click gives it the keyboard; a click elsewhere or hiding it takes that away.
/// </summary>
public class TextField : Node
{
    private const int MaxLength = 40;
    private const float CaretWidth = 4;
    private const double BlinkSeconds = 1;

    private string _text = "";
    /// <summary>
    /// An index in UTF-16 units, from 0 to the text's length. It stands at the end while the text
    /// is selected, which Type relies on.
    /// </summary>
    private int _caret;
    private bool _isSelected;

    public TextField() => BlocksPointer = true;

    public event Action<string>? TextChanged;

    public string Text
    {
        get => _text;
        set => Edit(0, _text.Length, value);
    }

    public string Placeholder { get; init; } = "";

    public float FontSize { get; init; } = 40;

    public SKColor Colour { get; init; } = SKColors.White;

    public SKColor PlaceholderColour { get; init; } = SKColors.Gray;

    public bool HasFocus => Stage.Current.Input.Focused == this;

    /// <summary>
    /// The length of the text element before the caret, which may be several chars, so that an
    /// emoji goes in one step. At 0 there is no element to index, hence the check.
    /// </summary>
    private int CharacterBefore => _caret == 0 ? 0 : _caret - StringInfo.ParseCombiningCharacters(_text[.._caret])[^1];

    private int CharacterAfter => StringInfo.GetNextTextElementLength(_text, _caret);

    /// <summary>The click that brings the keyboard selects the text, so that typing replaces it. A second one keeps it.</summary>
    internal void Click() => (_caret, _isSelected) = (_text.Length, !HasFocus);

    internal void Type(string text)
    {
        string printable = string.Concat(text.Where(character => !char.IsControl(character)));
        int replaced = _isSelected ? _text.Length : 0;
        // Typed text is cut to the room left, counting a selection as free: with 38 characters and
        // none selected, 5 typed ones become 2. The lower bound of 0 covers a text set from code
        // that is longer than MaxLength.
        int length = Math.Clamp(MaxLength - _text.Length + replaced, 0, printable.Length);

        // A text with half of a surrogate pair in it is not drawn at all.
        if (length > 0 && char.IsHighSurrogate(printable[length - 1]))
            length--;

        Edit(_caret - replaced, replaced, printable[..length]);
    }

    internal void Press(Key key)
    {
        if (_isSelected && key is (Key.Backspace or Key.Delete))
            Text = "";
        else if (key == Key.Backspace)
            Edit(_caret - CharacterBefore, CharacterBefore, "");
        else if (key == Key.Delete)
            Edit(_caret, CharacterAfter, "");

        _isSelected &= key is not (Key.Left or Key.Right or Key.Home or Key.End);
        _caret = key switch
        {
            Key.Left => _caret - CharacterBefore,
            Key.Right => _caret + CharacterAfter,
            Key.Home => 0,
            Key.End => _text.Length,
            _ => _caret,
        };
    }

    protected override void Draw(DrawContext context, SKRect bounds)
    {
        SKCanvas canvas = context.Canvas;
        SKFont font = Fonts.Get(FontWeight.Bold, FontSize);
        float toCaret = font.MeasureText(_text.AsSpan(0, _caret));
        // The text slides left just far enough to show the caret: in a width of 300, a caret at
        // 320 shifts it by 24.
        float left = bounds.Left - Math.Max(0, toCaret + CaretWidth - bounds.Width);
        float baseline = bounds.MidY + font.Metrics.CapHeight / 2;

        canvas.Save();
        canvas.ClipRect(bounds);
        float top = bounds.MidY - FontSize * 0.6f, height = FontSize * 1.2f;
        if (HasFocus && _isSelected)
            canvas.DrawRect(left, top, toCaret, height, context.Fill(Colour.Faded(0.25f)));

        if (_text.Length > 0)
            canvas.DrawText(_text, left, baseline, SKTextAlign.Left, font, context.Fill(Colour));
        else if (!HasFocus)
            canvas.DrawText(Placeholder, left, baseline, SKTextAlign.Left, font, context.Fill(PlaceholderColour));

        if (HasFocus && Stage.Current.Time.RealTimeSinceStartup % BlinkSeconds < BlinkSeconds / 2)
            canvas.DrawRect(left + toCaret, top, CaretWidth, height, context.Fill(Colour));

        canvas.Restore();
    }

    private void Edit(int start, int length, string replacement)
    {
        string before = _text;
        _text = _text.Remove(start, length).Insert(start, replacement);
        (_caret, _isSelected) = (start + replacement.Length, false);
        // Raised last, so listeners read the finished state. An unchanged text raises nothing, so
        // a listener may set the same Text again without a loop.
        if (_text != before)
            TextChanged?.Invoke(_text);
    }
}
