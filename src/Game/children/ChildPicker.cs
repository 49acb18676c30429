using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Who is playing: with two children or more the first screen's tap opens this picker instead of
/// going on. One tap on a child's picture picks that child and the game goes on as the first tap
/// would have; a grown-up's 1.5 s hold on a picture goes on in trying mode, keeping nothing.
/// </summary>
public sealed class ChildPicker : Behaviour
{
    public gamemanager gm = null!;
    public GameObject Pn_Children = null!;
    public Label Title = null!;
    public Label Hint = null!;
    /// <summary>The pictures <c>Child:0</c> to <c>Child:3</c>, in the order of the list.</summary>
    public GameObject[] Pictures = [];
    public Label[] Names = [];
    /// <summary>The twelve animals, by picture number.</summary>
    public Sprite?[] Animals = [];
    /// <summary>What the first screen's tap does once a child is picked.</summary>
    public Action GoOn = static () => { };

    /// <summary>Canvas pixels between the centres of two pictures.</summary>
    public const float Spacing = 440;

    int _down = -1;
    double _downAt;

    public void Open()
    {
        var ui = gm.Ui;
        Title.Text = ChildrenTexts.PickerTitle(ui);
        Hint.Text = ChildrenTexts.PickerHint(ui);
        var count = Math.Min(gm.Family.Count, Pictures.Length);
        for (var k = 0; k < Pictures.Length; k++)
        {
            var shown = k < count;
            if (Pictures[k].ActiveSelf != shown) Pictures[k].SetActive(shown);
            if (!shown) continue;
            var child = gm.Family[k];
            Pictures[k].LocalPosition = new System.Numerics.Vector3((k - (count - 1) / 2f) * Spacing, 40, 0);
            if (Pictures[k].FindChild("Animal")?.GetComponent<Image>() is { } image) image.Sprite = Animals[child.Picture];
            Names[k].Text = child.Name;
        }
        _down = -1;
        Pn_Children.SetActive(true);
        Log("кто играет: детей " + count);
    }

    /// <summary>A press on picture <paramref name="place"/> began.</summary>
    public void Down(int place)
    {
        _down = place;
        _downAt = Time.RealSeconds;
    }

    /// <summary>The press on picture <paramref name="place"/> was released on it: a tap picks, a 1.5 s hold picks for a grown-up's try.</summary>
    public void Released(int place) => Pick(place, _down == place && ParentHold.LongEnough(Time.RealSeconds - _downAt));

    /// <summary>While a picture is held, the grown-ups' line counts the seconds, so a grown-up knows when to let go.</summary>
    protected override void Update()
    {
        var held = _down >= 0 && Pictures[_down].GetComponent<Button>() is { IsHeld: true };
        var seconds = held ? Time.RealSeconds - _downAt : 0;
        // A child's quick tap changes nothing on the screen.
        var text = ChildrenTexts.PickerHint(gm.Ui) + (seconds >= 0.3 ? "  " + ParentHold.SecondsText(Math.Min(seconds, ParentHold.HoldSeconds), gm.UiChoice) : "");
        if (Hint.Text != text) Hint.Text = text;
    }

    public void Pick(int place, bool trying)
    {
        _down = -1;
        if (place < 0 || place >= gm.Family.Count || !Pn_Children.ActiveSelf) return;
        var child = gm.Family[place];
        Pn_Children.SetActive(false);
        gm.UseChild(child);
        gm.SetTrying(trying);
        Log("играет ребёнок " + child.Id + (trying ? " (пробует взрослый)" : ""));
        GoOn();
    }
}
