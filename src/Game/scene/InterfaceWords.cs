using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>A label that says its words in the interface language, whichever it turns out to be (start-up, the first choice and the grown-ups set it).</summary>
public sealed class InterfaceWords : Behaviour
{
    public Label Label = null!;
    /// <summary>The interface language's code now.</summary>
    public Func<string> Ui = static () => "en";
    /// <summary>The words in a language, by its code.</summary>
    public Func<string, string> Words = static _ => "";

    protected override void Update() => Label.Text = Words(Ui());
}
