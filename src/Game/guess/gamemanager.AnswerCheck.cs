using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>
    /// Judges item <paramref name="n"/>, just pressed, as the answer to the question waiting (a
    /// picture in a bubble, else the first item of the ear's list): praise, the marker and applause,
    /// or the refusal. The song sequence runs it inline, 1.2 s after the song started.
    /// </summary>
    public IEnumerator CheckAnswer(int n)
    {
        var picture = pictureAsked != NoPicture && pictureAsked == chey_i;
        // With neither a picture nor a target left (the list emptied while a question waited),
        // no item can be right.
        var right = picture ? n == pictureAsked : azbuka2.Count > 0 && azbuka2[0] == n;
        var asked = picture ? pictureAsked : azbuka2.Count > 0 ? azbuka2[0] : -1;
        pictureAsked = NoPicture;
        LogGuess(picture ? "picture" : "sound", right, n);
        ReviewAnswer(asked, right);
        if (!right)
        {
            PlaySnd("DM-CGS-02");
            if (Last.Exists())
            {
                Last!.GetChild(ButMusic.BackgroundChild).GetComponent<Image>()!.Color = colorar2[2];
                Last.GetComponent<ButMusic>()?.ShowAnswer(right: false);
            }
            yield return Wait.Seconds(0.5f);
            if (RussianVoice) PlaySnd("плохо2");
            yield break;
        }

        if (RussianInterface) PlaySnd(Rng.Range(1, 3) + "m");
        else PlaySnd("good" + Rng.Range(1, 2));
        Log("Играем молодец");
        if (Last.Exists())
        {
            Last!.GetChild(ButMusic.MarkerChild).GetComponent<Image>()!.Color = colorar[3];
            Last.GetComponent<ButMusic>()?.ShowAnswer(right: true);
        }
        if (!picture) azbuka2.RemoveAt(0);
        chey_i = NoQuestion;
        yield return Wait.Seconds(1.2f);
        // A picture is one question of its own: the ear's list does not move.
        PlaySnd(picture || azbuka2.Count > 0 ? "victory" : "aplodis");
        yield return Wait.Seconds(3);
        if (picture)
        {
            Log("Правильно, картинка " + n);
            yield break;
        }
        Log("Правильно, осталось " + azbuka2.Count);
        // The new round and the break card belong to the catalogue: not over the practice opened meanwhile.
        if (!zorfiblocking && azbuka2.Count == 0 && !CatalogueCovered)
        {
            StartBuildCat(bc, false);
            Play_ReklamaBig();
        }
    }

    /// <summary>The catalogue screen is not in front: hidden, or under the practice or the game choice.</summary>
    public bool CatalogueCovered => !Pn_Start.ActiveInHierarchy || Pn_Proverka.ActiveSelf || Pn_Start2.ActiveSelf;
}
