using System.Numerics;
using System.Text;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Input;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// A one-line text entry. A press focuses it; typed characters go in at the caret (up to
/// <see cref="CharacterLimit"/>; the rest of a long paste is dropped), except those the font
/// cannot draw, which are refused through <see cref="CharacterRefused"/>. Backspace and Delete
/// remove, arrows, Home and End move the caret. Editing ends on Enter or when focus moves elsewhere (a press on anything else, or
/// the field hidden); either way <see cref="EndEdit"/> runs with the text, before the next
/// widget sees its press.
/// </summary>
public sealed class UiInputField : UiSelectable
{
    public const float CaretBlinkPeriod = 1f;

    private string _text = string.Empty;
    private UiImage? _caret;
    private float _focusTime;

    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    /// <summary>A typed character the font cannot draw (a control character among them); the text is left as it was.</summary>
    public event Action<Rune>? CharacterRefused;

    /// <summary>The label that shows the text.</summary>
    public UiText? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(0.15f, 0.15f, 0.2f);

    public bool IsFocused { get; private set; }

    public int CaretPosition { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field, as a press on it does.</summary>
    public void Activate() => Ui.Events.Select(this);

    internal override void OnSelected()
    {
        base.OnSelected();
        if (!IsInteractable || IsFocused)
        {
            return;
        }
        IsFocused = true;
        CaretPosition = _text.Length;
        _focusTime = Runtime.Clock.UnscaledTime;
        ShowText();
    }

    internal override void OnDeselected()
    {
        base.OnDeselected();
        FinishEdit();
    }

    /// <summary>Takes this frame's typed characters, then its editing keys.</summary>
    internal void TakeKeys(InputState input)
    {
        var typed = input.TypedCharacters;
        for (var i = 0; i < typed.Count; i++)
        {
            Rune rune;
            if (i + 1 < typed.Count && char.IsSurrogatePair(typed[i], typed[i + 1]))
            {
                rune = new Rune(typed[i], typed[i + 1]);
                i++;
            }
            else if (!Rune.TryCreate(typed[i], out rune))
            {
                // Half of a pair is no character at all.
                continue;
            }
            Insert(rune);
        }
        if (input.WasPressed(InputKey.Backspace) && CaretPosition > 0)
        {
            CaretPosition--;
            SetText(_text.Remove(CaretPosition, 1), notify: true);
        }
        if (input.WasPressed(InputKey.Delete) && CaretPosition < _text.Length)
        {
            SetText(_text.Remove(CaretPosition, 1), notify: true);
        }
        if (input.WasPressed(InputKey.Left))
        {
            MoveCaret(CaretPosition - 1);
        }
        if (input.WasPressed(InputKey.Right))
        {
            MoveCaret(CaretPosition + 1);
        }
        if (input.WasPressed(InputKey.Home))
        {
            MoveCaret(0);
        }
        if (input.WasPressed(InputKey.End))
        {
            MoveCaret(_text.Length);
        }
        if (input.WasPressed(InputKey.Enter))
        {
            FinishEdit();
            Ui.Events.Select(null);
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowText();
    }

    protected internal override void OnDisabled()
    {
        FinishEdit();
        base.OnDisabled();
    }

    protected internal override void OnLateFrame()
    {
        if (_caret is null)
        {
            return;
        }
        var blinkOn = (Runtime.Clock.UnscaledTime - _focusTime) % CaretBlinkPeriod < CaretBlinkPeriod * 0.5f;
        _caret.Enabled = IsFocused && blinkOn;
        if (!IsFocused || TextComponent is null)
        {
            return;
        }
        var (x, top, lineHeight) = TextComponent.CaretOffset(CaretPosition);
        var rect = _caret.Rect;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(MathF.Max(2f, TextComponent.FontSize * 0.08f), lineHeight);
        _caret.Color = CaretColor;
    }

    private void Insert(Rune rune)
    {
        var length = rune.Utf16SequenceLength;
        if (CharacterLimit > 0 && _text.Length + length > CharacterLimit)
        {
            return;
        }
        if (!Ui.TextMeasurer.CanDraw(rune))
        {
            CharacterRefused?.Invoke(rune);
            return;
        }
        var position = CaretPosition;
        SetText(_text.Insert(position, rune.ToString()), notify: true);
        CaretPosition = position + length;
    }

    private void MoveCaret(int position)
    {
        CaretPosition = Math.Clamp(position, 0, _text.Length);
        _focusTime = Runtime.Clock.UnscaledTime;
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        ShowText();
        if (notify)
        {
            ValueChanged?.Invoke(_text);
        }
    }

    private void FinishEdit()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        if (_caret is not null)
        {
            _caret.Enabled = false;
        }
        EndEdit?.Invoke(_text);
    }

    private void ShowText()
    {
        if (TextComponent is not null)
        {
            TextComponent.Text = _text;
            if (IsFocused && _caret is null)
            {
                var caretObject = new SceneObject("Caret", TextComponent.Transform);
                // No sprite: the caret is a plain block of the text's colour.
                _caret = caretObject.AddComponent(new UiImage { RaycastTarget = false });
            }
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
