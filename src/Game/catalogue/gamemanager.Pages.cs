namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The next page; right from the last page comes the first.</summary>
    public void RightPesni()
    {
        StopGener();
        brnd = false;
        bc = bc + 1 > PageCount ? 1 : bc + 1;
        Log("вправо" + bc);
        if (!BuildRunning) StartBuildCat(bc, false);
        Log("категория вправо " + bc);
        PlaySnd("DM-CGS-21");
    }

    /// <summary>The previous page; left from the first page comes the last.</summary>
    public void LeftPesni()
    {
        StopGener();
        brnd = false;
        bc = bc - 1 < 1 ? PageCount : bc - 1;
        if (!BuildRunning) StartBuildCat(bc, false);
        Log("категория влево" + bc);
        PlaySnd("DM-CGS-21");
    }

    /// <summary>
    /// Shuffles the records so that every one leaves its place, then shows page 1. The numbers and
    /// songs stay with the positions; the names, pictures and words move.
    /// </summary>
    public void Random()
    {
        // A fresh generator from the clock: each shuffle differs, yet a seeded headless run repeats.
        var random = Rng.FromClock();
        for (var i = questions.Length - 1; i >= 1; i--)
        {
            var k = random.Range(0, i - 1);
            (questions[i], questions[k]) = (questions[k], questions[i]);
        }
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
