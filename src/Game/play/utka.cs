using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A counting picture: the first press fades it and the voice says the next number of its group,
/// so pressing every picture of a group counts it aloud. Later presses, and presses on a picture
/// the exercise has blocked, do nothing.
/// </summary>
public sealed class utka : Behaviour
{
    /// <summary>The tint of a counted picture: pale and mostly see-through.</summary>
    public static readonly Color CountedTint = new(1f, 1f, 0.88235295f, 0.39215687f);

    public gamemanager gm = null!;
    /// <summary>Already counted, or blocked by the exercise.</summary>
    public bool najata;
    /// <summary>Tap group: 0 the first group, anything else the second.</summary>
    public int vid;
    /// <summary>The picture that fades when counted.</summary>
    public GameObject Kartinka = null!;
    /// <summary>The badge that shows, beside the fade, the number this picture was counted as.</summary>
    public GameObject? CountMark;
    public Label? CountMarkText;

    protected override void Start() => gm = gamemanager.In(Scene);

    /// <summary>The press on the picture.</summary>
    public void Click()
    {
        if (najata) return;
        gm ??= gamemanager.In(Scene);
        var image = Kartinka.GetComponent<Image>();
        if (image != null) image.Color = CountedTint;

        var count = vid != 0 ? gm.clickutka2 : gm.clickutka;
        var number = count + 1;
        var clip = gm.NumberClipPath(number);
        if (clip != null)
        {
            gm.audio_src.Clip = Resources.LoadClip(clip);
            gm.audio_src.Play();
        }
        if (vid != 0) gm.clickutka2 = number;
        else gm.clickutka = number;
        if (CountMarkText != null) CountMarkText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CountMark?.SetActive(true);
        Log("нажимаем" + number + " " + gm.lng);
        najata = true;

        gm.sumtext.GameObject.SetActive(true);
        if (gm.Kind is { TwoGroups: true }) gm.sumtext.Text = gm.clickutka2 + "   " + gm.clickutka;
    }
}
