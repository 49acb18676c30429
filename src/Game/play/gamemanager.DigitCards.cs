using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The digit card template.</summary>
    public Template zorfik = null!;

    /// <summary>The digit card made last.</summary>
    public GameObject? GMShar2;

    /// <summary>Cards stay until tapped, but no more than this many lie on the panel: a new one sends the oldest away.</summary>
    public const int MostDigitCards = 12;

    /// <summary>Puts a card showing <paramref name="zorfa"/> on the game panel, above its first five children and above earlier cards.</summary>
    public void spaun2(Vector2 StartPos, int zorfa)
    {
        RemoveOldestCardsBeyond(MostDigitCards - 1);
        var card = Instantiate(zorfik, Pn_game, new Vector3(StartPos.X, StartPos.Y, 0));
        GMShar2 = card;
        card.GetComponent<zorfik>()!.zorfa_text.Text = zorfa.ToString();
        var r = Rng.Range(0, 11);
        var image = card.GetComponent<Image>();
        if (image != null && r < colorar.Length) image.Color = colorar[r];
        card.SiblingIndex = 5;
        KeepAboveOlderCards(card);
    }

    /// <summary>
    /// Place 5 would slip a new card under the cards of earlier games still lying there (they all
    /// sit on the same spot), and the child would see the old number over the new game: a new card
    /// goes just above the top one of those instead.
    /// </summary>
    void KeepAboveOlderCards(GameObject card)
    {
        GameObject? topOlder = null;
        foreach (var child in Pn_game.Children)
            if (child != card && !child.IsDestroyPending && child.GetComponent<zorfik>() != null) topOlder = child;
        if (topOlder != null && topOlder.SiblingIndex > card.SiblingIndex) card.SiblingIndex = topOlder.SiblingIndex;
    }

    /// <summary>Removes the oldest cards until at most <paramref name="keep"/> lie on the panel (the oldest is the lowest: each new card goes on top).</summary>
    void RemoveOldestCardsBeyond(int keep)
    {
        var cards = 0;
        foreach (var child in Pn_game.Children)
            if (!child.IsDestroyPending && child.GetComponent<zorfik>() != null) cards++;
        foreach (var child in Pn_game.Children)
        {
            if (cards <= keep) break;
            if (child.IsDestroyPending || child.GetComponent<zorfik>() == null) continue;
            Destroy(child);
            cards--;
        }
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
