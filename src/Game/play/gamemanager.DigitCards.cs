using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The digit card template.</summary>
    public Template zorfik = null!;

    /// <summary>The digit card made last.</summary>
    public GameObject? GMShar2;

    /// <summary>Puts a card showing <paramref name="zorfa"/> on the game panel, above its first five children.</summary>
    public void spaun2(Vector2 StartPos, int zorfa)
    {
        var card = Instantiate(zorfik, Pn_game, new Vector3(StartPos.X, StartPos.Y, 0));
        GMShar2 = card;
        card.GetComponent<zorfik>()!.zorfa_text.Text = zorfa.ToString();
        var r = Rng.Range(0, 11);
        var image = card.GetComponent<Image>();
        if (image != null && r < colorar.Length) image.Color = colorar[r];
        card.SiblingIndex = 5;
    }

    /// <summary>Digit locking on or off: page 1 is rebuilt with its locks (or without them).</summary>
    public void ZorfuBlock()
    {
        Pn_Proverka.SetActive(false);
        zorfiblocking = !zorfiblocking;
        azbuka2.Clear();
        StartBuildCat(bc, false);
    }
}
