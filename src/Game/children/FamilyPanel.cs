using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The children on the grown-ups' panel: each child's picture (a tap shows the next animal), the
/// name the grown-up types, and "Remove" (asked twice); "Add a child" up to four; and the switch of
/// a grown-up's trying mode. Every change is kept in children.json at once.
/// </summary>
public sealed class FamilyPanel : Behaviour
{
    public gamemanager gm = null!;
    public GameObject Pn_Family = null!;
    public Label Title = null!;
    public Label Hint = null!;
    /// <summary>Row k: <c>FamilyPicture:k</c>, <c>FamilyName:k</c>, <c>RemoveChild:k</c>.</summary>
    public GameObject[] Rows = [];
    public Image[] Pictures = [];
    public InputField[] NameFields = [];
    public GameObject[] RemoveButtons = [];
    public Label[] RemoveCaptions = [];
    public GameObject AddButton = null!;
    public Label AddCaption = null!;
    public Label TryingCaption = null!;
    public Sprite?[] Animals = [];

    // The text each field showed last, so a change typed is kept once (the kept name is trimmed).
    string[] _typed = [];
    // The row whose "Remove" was tapped once and waits for the second tap; -1 when none.
    int _sure = -1;

    string Ui => gm.Ui;

    public void Open()
    {
        _sure = -1;
        Refresh();
        Pn_Family.SetActive(true);
        Log("дети: список");
    }

    public void Close() => Pn_Family.SetActive(false);

    void Refresh()
    {
        var ui = Ui;
        Title.Text = ChildrenTexts.Children(ui);
        Hint.Text = ChildrenTexts.FamilyHint(ui);
        var count = gm.Family.Count;
        if (_typed.Length != Rows.Length) _typed = new string[Rows.Length];
        for (var k = 0; k < Rows.Length; k++)
        {
            var shown = k < count;
            if (Rows[k].ActiveSelf != shown) Rows[k].SetActive(shown);
            if (!shown) continue;
            var child = gm.Family[k];
            Pictures[k].Sprite = Animals[child.Picture];
            if (NameFields[k].Text != child.Name) NameFields[k].Text = child.Name;
            _typed[k] = NameFields[k].Text;
            RemoveButtons[k].SetActive(count > 1);
            RemoveCaptions[k].Text = _sure == k ? ChildrenTexts.RemoveSure(ui) : ChildrenTexts.Remove(ui);
        }
        AddButton.SetActive(count < ChildrenList.Most);
        AddCaption.Text = ChildrenTexts.Add(ui);
        TryingCaption.Text = ChildrenTexts.TryingSwitch(ui, gm.Trying);
    }

    public void NextPicture(int place)
    {
        if (place >= gm.Family.Count) return;
        gm.Family.NextPicture(place);
        Changed();
    }

    public void Remove(int place)
    {
        if (place >= gm.Family.Count) return;
        if (_sure != place)
        {
            _sure = place;
            Refresh();
            return;
        }
        gm.Family.Remove(place);
        Changed();
    }

    public void Add()
    {
        if (gm.Family.Add(gm.Platform.Family.HasFiles) == null) return;
        Changed();
    }

    public void SwitchTrying()
    {
        gm.SetTrying(!gm.Trying);
        _sure = -1;
        Refresh();
    }

    void Changed()
    {
        _sure = -1;
        gm.SaveFamily();
        gm.PlaySnd("Click2");
        Refresh();
    }

    protected override void Update()
    {
        // A name typed is kept as it comes, so nothing is lost when the panel is closed any way at all.
        for (var k = 0; k < Math.Min(gm.Family.Count, NameFields.Length); k++)
        {
            var text = NameFields[k].Text;
            if (text == _typed[k]) continue;
            _typed[k] = text;
            if (ChildrenList.CleanName(text) == gm.Family[k].Name) continue;
            gm.Family.Rename(k, text);
            gm.SaveFamily();
        }
    }
}
