using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>No picture question is waiting.</summary>
    public const int NoPicture = -1;

    /// <summary>
    /// The item whose picture floats in the bubble while its question waits for an answer, else
    /// <see cref="NoPicture"/>. A press is judged against it only while <c>chey_i</c> still names it.
    /// </summary>
    public int pictureAsked = NoPicture;

    /// <summary>The game's eye button: a picture of an item of the page floats up in a bubble. Songs go on.</summary>
    public void Start_UgadaiKartinku()
    {
        EndBalloonGameForQuestion();
        StartSequence(nameof(Start_UgadaiKartinkuIE));
    }

    /// <summary>Asks what is in the picture, draws an item of the page and puts its picture in a bubble.</summary>
    public IEnumerator Start_UgadaiKartinkuIE()
    {
        PlaySnd(RussianVoice ? "why_photo_ru" : "why_photo_en");
        yield return Wait.Seconds(0.5f);

        // Page 1 draws 0 to 11, not the grid's 1 to 12; only the first fifty items have a picture
        // without their numeral, so page 5 draws 48 or 49 and later pages draw nothing.
        var drawn = true;
        switch (bc)
        {
            case 1: chey_i = Rng.Range(0, 11); break;
            case 2: chey_i = Rng.Range(12, 23); break;
            case 3: chey_i = Rng.Range(24, 35); break;
            case 4: chey_i = Rng.Range(36, 47); break;
            case 5: chey_i = Rng.Range(48, 49); break;
            default: drawn = false; break;
        }
        var record = chey_i >= 0 && chey_i < questions.Length ? questions[chey_i] : null;
        Log("Старт корутина" + record?.Image_Name);
        if (record == null) yield break;
        // Later pages keep chey_i: a question of the ear still waiting then shows its own picture and stays the ear's.
        if (drawn) pictureAsked = chey_i;

        var bubble = Instantiate(sharik, Pn_game, Vector3.Zero);
        bubble.LocalScale = new Vector3(1.4f, 1.4f, 1);
        var dvig = bubble.GetComponent<PuzirDvig>()!;
        if (Resources.LoadSprite("Sprites/" + record.Image_Name + "1") is { } sprite && dvig.picture != null)
        {
            dvig.picture.Sprite = sprite;
            dvig.picture.Color = Color.White;
        }
        // The burst says the number in the picture, in the voice language: the answer, for a child
        // who gives up and pops the bubble instead.
        if (Voice is { } voice) dvig.sname = chey_i + voice.Suffix;
        else dvig.playsnd = true;
        bubble.Tag = "Finish";
    }
}
