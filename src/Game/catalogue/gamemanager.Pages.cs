using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The next page; right from the last page comes the first.</summary>
    public void RightPesni()
    {
        StopGener();
        // The ear's question belongs to the page it was asked on: it ends unvoiced.
        EndEarQuestion();
        brnd = false;
        bc = bc + 1 > PageCount ? 1 : bc + 1;
        Log("вправо" + bc);
        ShowPageTitle();
        if (!BuildRunning) StartBuildCat(bc, false);
        Log("категория вправо " + bc);
        PlaySnd("DM-CGS-21");
    }

    /// <summary>The previous page; left from the first page comes the last.</summary>
    public void LeftPesni()
    {
        StopGener();
        EndEarQuestion();
        brnd = false;
        bc = bc - 1 < 1 ? PageCount : bc - 1;
        ShowPageTitle();
        if (!BuildRunning) StartBuildCat(bc, false);
        Log("категория влево" + bc);
        PlaySnd("DM-CGS-21");
    }

    /// <summary>
    /// A new page shows its own title, the invitation to choose a number in the voice language (as
    /// the language button writes it), not the name of an item left behind on the page before.
    /// </summary>
    void ShowPageTitle()
    {
        if (Voice is { } voice && NamePesnia.GetComponent<Label>() is { } title) title.Text = voice.ButtonTitle;
    }

    // Which record stands at each place of the catalogue. The shuffle reorders the places, never the
    // records: an item's number, voice, title, picture and words stay together, and the grid shows
    // the numbers in a new order. Until the first shuffle every record stands at its own place.
    int[] _shelf = [];

    /// <summary>The record shown at place <paramref name="place"/> of the catalogue.</summary>
    public int RecordAt(int place) => place >= 0 && place < _shelf.Length ? _shelf[place] : place;

    /// <summary>
    /// Shuffles the catalogue so that every item leaves its place, then shows page 1.
    /// </summary>
    public void Random()
    {
        if (_shelf.Length != questions.Length) _shelf = Enumerable.Range(0, questions.Length).ToArray();
        // A fresh generator from the clock: each shuffle differs, yet a seeded headless run repeats.
        var random = Rng.FromClock();
        for (var i = _shelf.Length - 1; i >= 1; i--)
        {
            var k = random.Range(0, i - 1);
            (_shelf[i], _shelf[k]) = (_shelf[k], _shelf[i]);
        }
        // The ear's list named the items of the old order: the next question makes a list of the new.
        EndEarQuestion();
        azbuka2.Clear();
        if (!BuildRunning) StartBuildCat(1, false);
    }

    /// <summary>Restyles the page: a new font and random label colours. Stops everything first.</summary>
    public void RndColor()
    {
        brnd = true;
        StopAllSequences();
        StartBuildCat(bc, true);
    }

    public void RndFonts() => RndColor();
}
