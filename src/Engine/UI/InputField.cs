namespace BalloonNumbers.Engine;

/// <summary>
/// A field the player types into. Pressing it takes the keyboard focus; its text is shown on the
/// label it points to.
/// </summary>
public sealed class InputField : Component
{
    string _text = "";

    public Label? TextLabel { get; set; }

    public int CharacterLimit { get; set; } = 12;

    /// <summary>Only digits and a leading minus are accepted from the keyboard.</summary>
    public bool DigitsOnly { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            _text = value;
            if (TextLabel != null) TextLabel.Text = value;
            MarkChanged();
        }
    }

    public bool IsFocused => IsAttached && GameObject.Scene.Input.Focused == this;

    /// <summary>A typed character from the keyboard.</summary>
    public void Type(char c)
    {
        if (char.IsControl(c)) return;
        if (DigitsOnly && !char.IsDigit(c) && !(c == '-' && _text.Length == 0)) return;
        Text = _text + c;
    }

    public void Backspace()
    {
        if (_text.Length > 0) Text = _text[..^1];
    }

    internal override void OnAwake()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => GameObject.Scene.Input.Focused = this);
    }
}
