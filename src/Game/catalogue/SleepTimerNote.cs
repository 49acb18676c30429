using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The line under the sleep timer's field that says why the minutes typed were refused. It goes as
/// soon as the field changes, and when the panel closes.
/// </summary>
public sealed class SleepTimerNote : Behaviour
{
    /// <summary>The note's own label.</summary>
    public Label Note = null!;
    /// <summary>The field's label, whose text was refused.</summary>
    public Label Field = null!;

    string? _refused;

    public void Refuse(string why)
    {
        _refused = Field.Text;
        Note.Text = why;
    }

    protected override void Update()
    {
        if (_refused != null && Field.Text != _refused) Clear();
    }

    protected override void OnHidden() => Clear();

    public void Clear()
    {
        _refused = null;
        if (Note.Text.Length > 0) Note.Text = "";
    }
}
