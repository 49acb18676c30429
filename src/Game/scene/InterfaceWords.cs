using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>A label that says its words in the interface language, whichever it turns out to be (start-up and the first choice set it).</summary>
public sealed class InterfaceWords : Behaviour
{
    public Label Label = null!;
    public Func<bool> Russian = static () => false;
    public string Ru = "";
    public string En = "";

    protected override void Update() => Label.Text = Russian() ? Ru : En;
}
