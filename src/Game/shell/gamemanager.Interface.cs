using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The interface's text language: Russian on a Russian-family computer and English otherwise, as
/// <c>lng2</c> says, unless a grown-up chose one of the five on the grown-ups' panel (setting "ui").
/// </summary>
public partial class gamemanager
{
    /// <summary>The stored setting of the grown-ups' interface language: its two-letter code, "de".</summary>
    public const string UiSetting = "ui";

    /// <summary>The grown-ups' interface language (one of <see cref="UiTexts.Languages"/>), or null while they chose none.</summary>
    public string? UiChoice;

    /// <summary>The interface's text language now: the grown-ups' choice, else Russian or English as <c>lng2</c> is.</summary>
    public string Ui => UiChoice ?? (RussianInterface ? "ru" : "en");

    /// <summary>Every label a language choice can write.</summary>
    const InterfaceLabels AllLabels = InterfaceLabels.GameChoice | InterfaceLabels.BlockLanguage | InterfaceLabels.Exit |
                                      InterfaceLabels.Rate | InterfaceLabels.RateMessage;

    /// <summary>The interface language start-up will take, so that a caption built before it need not change when first shown.</summary>
    public static string UiAtStart(Scene scene) =>
        UiTexts.Known(scene.Settings.GetString(UiSetting)) ?? (SystemLanguage.GivesRussian(scene.Device.SystemLanguageCode) ? "ru" : "en");

    /// <summary>The grown-ups' interface language as stored when the scene is built, or null: the scene's labels start in its words.</summary>
    public static InterfaceLanguage? ChosenAtStart(Scene scene) =>
        UiTexts.Known(scene.Settings.GetString(UiSetting)) is { } code ? InterfaceLanguages.Of(code) : null;

    /// <summary>Start-up with a chosen interface language: its greeting and labels, and Russian or English prompts after it.</summary>
    void TakeChosenInterface(string ui, Label? greeting)
    {
        lng2 = ui == "ru" ? "ru" : "en";
        var texts = InterfaceLanguages.Of(ui);
        if (greeting != null) greeting.Text = texts.Greeting;
        ShowInterfaceTexts(texts, AllLabels);
        Log("Язык интерфейса (настройка): " + ui);
    }

    /// <summary>
    /// The languages the grown-ups' panel goes through, round: the design's own for this computer
    /// (Russian or English), then the computer's language when it is one of the five (so a German
    /// computer is offered German first), then the others.
    /// </summary>
    public List<string> UiOffer()
    {
        var offer = new List<string> { SystemLanguage.GivesRussian(Device.SystemLanguageCode) ? "ru" : "en" };
        var own = UiTexts.Known(Device.SystemLanguageCode.Split('-', '_', '.')[0].ToLowerInvariant());
        if (own != null && !offer.Contains(own)) offer.Add(own);
        foreach (var code in UiTexts.Languages)
            if (!offer.Contains(code)) offer.Add(code);
        return offer;
    }

    /// <summary>The language after the one shown now in <see cref="UiOffer"/>.</summary>
    public string NextUi()
    {
        var offer = UiOffer();
        return offer[(offer.IndexOf(Ui) + 1) % offer.Count];
    }

    /// <summary>The grown-ups chose <paramref name="ui"/>: stored, and every label that shows words says them in it from now on.</summary>
    public void ChooseUi(string ui)
    {
        if (UiTexts.Known(ui) is not { } code) return;
        Settings.SetString(UiSetting, code);
        UiChoice = code;
        lng2 = code == "ru" ? "ru" : "en";
        var texts = InterfaceLanguages.Of(code);
        ShowInterfaceTexts(texts, AllLabels);
        if (Find("Text_Begin")?.GetComponent<Label>() is { } greeting) greeting.Text = texts.Greeting;
    }
}
