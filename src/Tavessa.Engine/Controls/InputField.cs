using System.Globalization;
using System.Text;
using Tavessa.Engine.Events;

namespace Tavessa.Engine.Controls;

/// <summary>
/// A one-line text entry. A click focuses it (it becomes the selected object); while focused it takes the
/// host's typed text and editing keys: Backspace and Delete remove one character (a whole user-perceived
/// character, so an accented letter or an emoji goes at once), Left, Right, Home and End move the caret, Enter
/// ends editing, Escape ends it and puts back the text it had when focused. A press anywhere else also ends
/// editing. <see cref="CharacterLimit"/> counts user-perceived characters; 0 means no limit.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler, ISelectHandler, IDeselectHandler, IKeyDownHandler,
    ITextInputHandler
{
    private string _text = "";
    private string _textBeforeEdit = "";
    private int _characterLimit;
    private int _caret;
    private double _caretBlinkStart;
    private bool _ending;

    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the text.</summary>
    public ITextTarget? TextComponent { get; set; }

    /// <summary>Shown while the text is empty ("enter a code"), hidden otherwise.</summary>
    public GameObject? Placeholder { get; set; }

    /// <summary>An optional caret picture, shown blinking while focused.</summary>
    public GameObject? Caret { get; set; }

    /// <summary>Blinks per second; 0 keeps the caret steadily on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public bool IsFocused { get; private set; }

    /// <summary>The caret as a character index into <see cref="Text"/>, always at a character boundary.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = SnapToBoundary(Math.Clamp(value, 0, _text.Length));
    }

    public bool CaretVisible
    {
        get
        {
            if (!IsFocused) return false;
            if (CaretBlinkRate <= 0) return true;
            var period = 1.0 / CaretBlinkRate;
            var t = (World.Time.UnscaledTimeSinceStart - _caretBlinkStart) % period;
            return t < period * 0.5;
        }
    }

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public string Text
    {
        get => _text;
        set => SetText(value ?? "");
    }

    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text); }
    }

    /// <summary>Focuses the field from code, as a click would.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        var events = World.GetSystem<EventSystem>();
        if (events != null && events.Selected != GameObject) events.SetSelected(GameObject);
        if (!IsFocused) BeginEditing();
    }

    /// <summary>Ends editing from code; <see cref="EndEdit"/> is raised as for Enter.</summary>
    public void DeactivateInputField() => FinishEditing(restore: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        ActivateInputField();
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (Interactable && !IsFocused) BeginEditing();
    }

    public void OnDeselect(BaseEventData eventData) => FinishEditing(restore: false);

    public void OnKeyDown(KeyEventData eventData)
    {
        if (!IsFocused || eventData.Key == null) return;
        switch (eventData.Key)
        {
            case "Backspace" or "Back":
                if (_caret > 0)
                {
                    var start = PreviousBoundary(_caret);
                    Replace(start, _caret - start, "");
                    _caret = start;
                }
                break;
            case "Delete":
                if (_caret < _text.Length) Replace(_caret, NextBoundary(_caret) - _caret, "");
                break;
            case "Left": _caret = PreviousBoundary(_caret); break;
            case "Right": _caret = NextBoundary(_caret); break;
            case "Home": _caret = 0; break;
            case "End": _caret = _text.Length; break;
            case "Enter" or "Return" or "KeypadEnter": FinishEditing(restore: false); return;
            case "Escape": FinishEditing(restore: true); return;
            default: return;
        }
        RestartBlink();
        RefreshView();
    }

    public void OnTextInput(KeyEventData eventData)
    {
        if (!IsFocused || string.IsNullOrEmpty(eventData.Text)) return;
        var insert = new StringBuilder();
        var room = _characterLimit == 0 ? int.MaxValue : _characterLimit - new StringInfo(_text).LengthInTextElements;
        var elements = StringInfo.GetTextElementEnumerator(eventData.Text);
        while (elements.MoveNext() && room > 0)
        {
            var element = elements.GetTextElement();
            if (char.IsControl(element[0])) continue; // a one-line field takes no tabs, returns or other control codes
            insert.Append(element);
            room--;
        }
        if (insert.Length == 0) return;
        Replace(_caret, 0, insert.ToString());
        _caret += insert.Length;
        RestartBlink();
        RefreshView();
    }

    protected internal override void Awake() => RefreshView();
    protected internal override void OnEnable() => RefreshView();

    protected internal override void OnDisable()
    {
        if (IsFocused) FinishEditing(restore: false);
        RefreshView();
    }

    protected internal override void Update()
    {
        if (Caret != null && !Caret.IsDestroyed && Caret.ActiveSelf != CaretVisible) Caret.SetActive(CaretVisible);
    }

    private void BeginEditing()
    {
        IsFocused = true;
        _textBeforeEdit = _text;
        _caret = _text.Length;
        RestartBlink();
        RefreshView();
    }

    private void FinishEditing(bool restore)
    {
        if (!IsFocused || _ending) return;
        _ending = true;
        try
        {
            if (restore) SetText(_textBeforeEdit);
            IsFocused = false;
            var events = World.GetSystem<EventSystem>();
            if (events != null && events.Selected == GameObject) events.SetSelected(null);
            RefreshView();
            try { EndEdit?.Invoke(_text); }
            catch (Exception ex) { Log.Error($"'{GameObject}': an end-edit listener failed: {ex}"); }
        }
        finally
        {
            _ending = false;
        }
    }

    private void SetText(string value)
    {
        var limited = Limit(value);
        if (limited == _text) { RefreshView(); return; }
        _text = limited;
        _caret = Math.Min(_caret, _text.Length);
        RefreshView();
        RaiseValueChanged();
    }

    private void Replace(int start, int length, string insert)
    {
        if (length == 0 && insert.Length == 0) return;
        _text = _text.Remove(start, length).Insert(start, insert);
        RaiseValueChanged();
    }

    private void RaiseValueChanged()
    {
        try { ValueChanged?.Invoke(_text); }
        catch (Exception ex) { Log.Error($"'{GameObject}': a value-changed listener failed: {ex}"); }
    }

    private string Limit(string value)
    {
        if (_characterLimit == 0) return value;
        var info = new StringInfo(value);
        return info.LengthInTextElements <= _characterLimit ? value : info.SubstringByTextElements(0, _characterLimit);
    }

    private void RefreshView()
    {
        if (TextComponent != null && TextComponent.Text != _text) TextComponent.Text = _text;
        if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.SetActive(_text.Length == 0);
        if (Caret != null && !Caret.IsDestroyed && !IsFocused && Caret.ActiveSelf) Caret.SetActive(false);
    }

    private void RestartBlink() => _caretBlinkStart = GameObject.IsDestroyed ? 0 : World.Time.UnscaledTimeSinceStart;

    private int PreviousBoundary(int index)
    {
        var last = 0;
        foreach (var b in Boundaries())
        {
            if (b >= index) break;
            last = b;
        }
        return last;
    }

    private int NextBoundary(int index)
    {
        foreach (var b in Boundaries())
            if (b > index) return b;
        return _text.Length;
    }

    private int SnapToBoundary(int index)
    {
        var last = 0;
        foreach (var b in Boundaries())
        {
            if (b > index) break;
            last = b;
        }
        return index >= _text.Length ? _text.Length : last;
    }

    private IEnumerable<int> Boundaries()
    {
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext()) yield return e.ElementIndex;
        yield return _text.Length;
    }
}
