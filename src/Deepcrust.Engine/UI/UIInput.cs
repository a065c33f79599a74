using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Deepcrust.Engine.UI;

public enum UIInputValidation
{
    None,

    /// <summary>Digits, and a minus sign first.</summary>
    Integer,

    /// <summary>Digits, one decimal point, a minus sign first.</summary>
    Float,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,
}

/// <summary>
/// A text field on a node with a <see cref="UICollider"/>: pressing it gives it the keyboard
/// (<see cref="IsSelected"/>), pressing anywhere else takes the keyboard away. While selected it takes
/// the frame's typed characters (<see cref="Input.InputState.TypedCharacters"/>): printable ones are
/// inserted at the caret, backspace (or the Back key) deletes before it, Delete after it, Left, Right,
/// Home and End move it, Enter submits (<see cref="Submitted"/>) unless <see cref="MultiLine"/>, where
/// it starts a new line. The Escape key is not taken: it stays the game's back key. The text shows on
/// <see cref="Label"/> (the label on the node or beneath it) with a blinking caret; an empty field shows
/// <see cref="DefaultText"/> in <see cref="DefaultColor"/>.
/// </summary>
public sealed class UIInput : Component, IUIPointerHandler
{
    private string _value = "";
    private int _caret;
    private double _blinkStart;
    private UISprite? _caretSprite;

    public UILabel? Label { get; set; }

    public string Value
    {
        get => _value;
        set
        {
            var v = Clean(value ?? "");
            if (v == _value) return;
            _value = v;
            _caret = _value.Length;
            UpdateLabel();
            Changed?.Invoke(_value);
        }
    }

    /// <summary>At most this many characters (0: no limit).</summary>
    public int CharacterLimit { get; set; }

    public UIInputValidation Validation { get; set; }

    /// <summary>Show every character as <see cref="PasswordCharacter"/>.</summary>
    public bool IsPassword { get; set; }

    public char PasswordCharacter { get; set; } = '*';

    public bool MultiLine { get; set; }

    /// <summary>Shown while the field is empty and not selected.</summary>
    public string DefaultText { get; set; } = "";

    public Color DefaultColor { get; set; } = new(160, 160, 160);

    /// <summary>The label's colour while it shows the value (taken from the label when the field starts unless set).</summary>
    public Color? TextColor { get; set; }

    /// <summary>Lose the keyboard when Enter submits.</summary>
    public bool DeselectOnSubmit { get; set; } = true;

    public int CaretIndex => _caret;

    public bool IsSelected { get; private set; }

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    /// <summary>The caret, a thin sprite made by the field; its frame, colour and width may be set.</summary>
    public UISprite? Caret => _caretSprite;

    /// <summary>Gives the field the keyboard (or takes it away).</summary>
    public void Select(bool selected)
    {
        var events = UIEventSystem.For(Runtime);
        if (selected) events.Select(Node);
        else if (events.Selected == Node) events.Select(null);
        else SetSelected(false);
    }

    protected override void Awake()
    {
        Label ??= Node.GetComponentInChildren<UILabel>(true);
        if (Label != null)
        {
            Label.SupportMarkup = false;
            TextColor ??= Label.Color;
            var caretNode = new Node(Runtime, "Caret", Label.Node);
            _caretSprite = caretNode.AddComponent(new UISprite { Width = 2, Height = 10, Pivot = new Vector2(0, 0), Depth = Label.Depth + 1 });
            caretNode.SetActive(false);
        }
    }

    protected override void OnEnable() => UpdateLabel();

    protected override void OnDisable()
    {
        if (IsSelected) Select(false);
    }

    void IUIPointerHandler.OnSelect(bool isSelected) => SetSelected(isSelected);

    private void SetSelected(bool selected)
    {
        if (IsSelected == selected) return;
        IsSelected = selected;
        if (selected) _caret = _value.Length;
        _blinkStart = Runtime.Time.RealtimeSinceStartup;
        UpdateLabel();
    }

    protected override void Update()
    {
        if (!IsSelected) return;
        var input = Runtime.Input;
        var typed = input.TypedCharacters;
        var sawBackspace = false;
        var sawEnter = false;
        var changed = false;
        foreach (var c in typed)
        {
            switch (c)
            {
                case '\b':
                    sawBackspace = true;
                    changed |= Backspace();
                    break;
                case '\r' or '\n':
                    sawEnter = true;
                    if (MultiLine) changed |= Insert("\n");
                    else { Submit(); return; }
                    break;
                case (char)127:
                    changed |= DeleteForward();
                    break;
                default:
                    if (!char.IsControl(c)) changed |= Insert(c.ToString());
                    break;
            }
        }
        // Hosts that report Back and Enter as keys only still edit.
        if (!sawBackspace && input.GetKeyDown(Keys.Back)) changed |= Backspace();
        if (!sawEnter && input.GetKeyDown(Keys.Enter))
        {
            if (MultiLine) changed |= Insert("\n");
            else { Submit(); return; }
        }
        if (input.GetKeyDown(Keys.Delete) && !typed.Contains((char)127)) changed |= DeleteForward();
        var moved = false;
        if (input.GetKeyDown(Keys.Left) && _caret > 0) { _caret--; moved = true; }
        if (input.GetKeyDown(Keys.Right) && _caret < _value.Length) { _caret++; moved = true; }
        if (input.GetKeyDown(Keys.Home)) { _caret = 0; moved = true; }
        if (input.GetKeyDown(Keys.End)) { _caret = _value.Length; moved = true; }
        if (changed || moved)
        {
            _blinkStart = Runtime.Time.RealtimeSinceStartup;
            UpdateLabel();
            if (changed) Changed?.Invoke(_value);
        }
        UpdateCaret();
    }

    private bool Insert(string text)
    {
        var candidate = _value.Insert(_caret, text);
        if (CharacterLimit > 0 && candidate.Length > CharacterLimit) return false;
        if (!Valid(candidate)) return false;
        _value = candidate;
        _caret += text.Length;
        return true;
    }

    private bool Backspace()
    {
        if (_caret == 0) return false;
        var len = _caret >= 2 && char.IsLowSurrogate(_value[_caret - 1]) ? 2 : 1;
        _value = _value.Remove(_caret - len, len);
        _caret -= len;
        return true;
    }

    private bool DeleteForward()
    {
        if (_caret >= _value.Length) return false;
        var len = char.IsHighSurrogate(_value[_caret]) && _caret + 1 < _value.Length ? 2 : 1;
        _value = _value.Remove(_caret, len);
        return true;
    }

    private void Submit()
    {
        var value = _value;
        if (DeselectOnSubmit) Select(false);
        Submitted?.Invoke(value);
    }

    private bool Valid(string text)
    {
        switch (Validation)
        {
            case UIInputValidation.Integer:
                for (var i = 0; i < text.Length; i++)
                    if (!(char.IsAsciiDigit(text[i]) || text[i] == '-' && i == 0)) return false;
                return true;
            case UIInputValidation.Float:
                var dot = false;
                for (var i = 0; i < text.Length; i++)
                {
                    var c = text[i];
                    if (c == '.' && !dot) { dot = true; continue; }
                    if (!(char.IsAsciiDigit(c) || c == '-' && i == 0)) return false;
                }
                return true;
            case UIInputValidation.Alphanumeric:
                foreach (var c in text)
                    if (!char.IsLetterOrDigit(c)) return false;
                return true;
            default:
                return true;
        }
    }

    private string Clean(string text)
    {
        if (!MultiLine) text = text.Replace("\r", "").Replace("\n", " ");
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        return text;
    }

    private void UpdateLabel()
    {
        var label = Label;
        if (label == null) return;
        if (_value.Length == 0 && !IsSelected)
        {
            label.Text = DefaultText;
            label.Color = DefaultColor;
        }
        else
        {
            label.Text = IsPassword ? new string(PasswordCharacter, _value.Length) : _value;
            label.Color = TextColor ?? Color.White;
        }
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (_caretSprite == null || Label == null) return;
        var show = IsSelected && ((int)((Runtime.Time.RealtimeSinceStartup - _blinkStart) / 0.5) & 1) == 0;
        _caretSprite.Node.SetActive(show && IsSelected);
        if (!IsSelected) return;
        var (pos, lineHeight) = Label.CaretPosition(_value.Length == 0 ? 0 : _caret);
        _caretSprite.Height = lineHeight;
        _caretSprite.Color = TextColor ?? Color.White;
        _caretSprite.Frame ??= WhiteFrame();
        _caretSprite.Node.LocalPosition = new Vector3(pos, 0);
    }

    private static Art.SpriteFrame? _white;

    private static Art.SpriteFrame WhiteFrame()
    {
        if (_white != null) return _white;
        var image = new Art.RasterImage(4, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
            image.SetPixel(x, y, 0xFFFFFFFF);
        return _white = Art.SpriteFrame.FromImage("ui:caret", image);
    }
}
