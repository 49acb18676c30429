using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Choosing the voice language: the first screen's tap, the language panel and the language button
/// that cycles through the five languages, the texts each choice sets, and the block toggle.
/// </summary>
public partial class gamemanager
{
    /// <summary>Scene: the language panel.</summary>
    public GameObject PnLng = null!;
    /// <summary>Scene: the language button; shows the voice language's flag.</summary>
    public GameObject ButLng = null!;
    /// <summary>The language button's place in <see cref="VoiceLanguages.Cycle"/> (0 to 4); the button and the English choice (1) write it.</summary>
    public int lngchetchik;
    /// <summary>A first Russian or English choice has been made; only that choice may change <c>lng2</c>.</summary>
    public bool start;
    /// <summary>Scene: the block toggle in front of the language button.</summary>
    public Toggle myToggle = null!;
    /// <summary>The language button is blocked; a copy of the toggle's state.</summary>
    public bool ChangeLngBool;
    /// <summary>Scene: the game choice panel shown after every language choice.</summary>
    public GameObject Pn_Start2 = null!;
    /// <summary>Scene: the game choice's "solve examples" caption.</summary>
    public Label TextGame1 = null!;
    /// <summary>Scene: the game choice's "kids game" caption.</summary>
    public Label TextGame3 = null!;
    /// <summary>Scene: the exit panel's title.</summary>
    public Label TextExit1 = null!;
    /// <summary>Scene: the exit button's caption.</summary>
    public Label TextExit2 = null!;
    /// <summary>Scene: the rate button's label.</summary>
    public Label TextRate = null!;

    /// <summary>The stored setting that remembers the voice language chosen last: its place in the cycle, plus one.</summary>
    public const string VoiceSetting = "voice";

    /// <summary>The row of the voice language <c>lng</c> in the language table; null for none of the five.</summary>
    public VoiceLanguage? Voice => VoiceLanguages.Of(lng);

    /// <summary>The voice language is Russian (<c>lng</c> contains "ru").</summary>
    public bool RussianVoice => VoiceLanguages.IsRussian(lng);

    /// <summary>The interface language is Russian (<c>lng2</c> contains "ru"): Russian prompts and texts, else English ones or none.</summary>
    public bool RussianInterface => VoiceLanguages.IsRussian(lng2);

    /// <summary>
    /// The first screen's tap: the voice language follows the interface language, unless the family
    /// chose another one on an earlier start; that one is then chosen as the language panel would.
    /// </summary>
    public void StartButton()
    {
        var own = lng2 == "ru" ? "ru" : "en";
        // Our voice, remembered, speaks with its fallback language's rules and texts.
        var ours = RemembersOwnVoice ? OwnVoice.Fallback : null;
        // A German, French or Spanish interface chosen by the grown-ups brings its voice, unless another was chosen since.
        var remembered = ours?.Code ?? RememberedVoice() ?? (UiChoice is "de" or "fr" or "es" ? UiChoice : null);
        if (remembered == null || remembered == own) Choose(own);
        else
        {
            // The first choice would only confirm the interface language taken at start-up: it is made
            // quietly, so the remembered language gets the sounds and texts of a later choice.
            start = true;
            Choose(remembered);
        }
        if (ours != null) TakeOwnVoice(ours);
    }

    /// <summary>Chooses the voice language whose code <paramref name="lng_button"/> contains, and remembers it.</summary>
    public void ChangeLng(string lng_button)
    {
        if (Choose(lng_button) is { } code) RememberVoice(code);
    }

    string? Choose(string lng_button)
    {
        LeaveOwnVoice();
        PnLng.SetActive(false);
        var code = VoiceLanguages.MatchOrder.FirstOrDefault(c => lng_button.Contains(c, StringComparison.Ordinal));
        switch (code)
        {
            case "ru": ChooseRussian(); break;
            case "en": ChooseEnglish(); break;
            case "es" or "de" or "fr": ChooseOther(VoiceLanguages.ByCode(code)); break;
        }
        return code;
    }

    void RememberVoice(string code)
    {
        var place = 0;
        while (place < VoiceLanguages.Cycle.Count && VoiceLanguages.Cycle[place].Code != code) place++;
        // Stored as the place plus one, so that an absent setting (read as 0) means no choice.
        if (place < VoiceLanguages.Cycle.Count && Settings.GetInt(VoiceKey) != place + 1) Settings.SetInt(VoiceKey, place + 1);
    }

    string? RememberedVoice()
    {
        var place = Settings.GetInt(VoiceKey);
        return place >= 1 && place <= VoiceLanguages.Cycle.Count ? VoiceLanguages.Cycle[place - 1].Code : null;
    }

    void ChooseRussian()
    {
        Log("Выбран язык - РУССКИЙ");
        if (start) PlaySnd(RussianInterface ? "ru" : "Click2");
        else
        {
            start = true;
            lng2 = "ru";
            PlaySnd("victory");
        }
        lng = "ru";
        // Russian labels whatever the interface language is.
        ShowInterfaceTexts(InterfaceLanguages.Russian, ChoiceLabels);
        SetTitle(InterfaceTexts.ChooseDigitRu);
        ShowFlag(VoiceLanguages.ByCode("ru"));
        // The Russian choice waits on the game choice panel: no catalogue yet.
        Pn_Start2.SetActive(true);
    }

    void ChooseEnglish()
    {
        lng = "en";
        if (start)
        {
            if (RussianInterface) PlaySnd("en");
            else
            {
                PlaySnd("Click2");
                Log("Выбран язык - АНГЛИСКИЙ");
                ShowInterfaceTexts(InterfaceLanguages.English,
                    InterfaceLabels.BlockLanguage | InterfaceLabels.Exit | InterfaceLabels.Rate | InterfaceLabels.RateMessage);
            }
            SetTitle(InterfaceTexts.ChooseNumberEn);
        }
        else
        {
            lng2 = "en";
            start = true;
            PlaySnd("victory");
            ShowInterfaceTexts(InterfaceLanguages.English, InterfaceLabels.Exit | InterfaceLabels.Rate);
        }
        ShowFlag(VoiceLanguages.ByCode("en"));
        lngchetchik = 1;
        Pn_Start2.SetActive(true);
        StartGame();
    }

    /// <summary>Spanish, German or French: never the first choice, so <c>start</c> is not looked at.</summary>
    void ChooseOther(VoiceLanguage language)
    {
        if (language.Code == "es") Log("Выбран язык - ИСПАНСКИЙ");
        lng = language.Code;
        if (RussianInterface) PlaySnd(language.Announcement);
        else
        {
            PlaySnd("Click2");
            // Only the Spanish choice writes the game choice's captions.
            ShowInterfaceTexts(InterfaceLanguages.English, language.Code == "es"
                ? InterfaceLabels.GameChoice | InterfaceLabels.Exit | InterfaceLabels.Rate | InterfaceLabels.RateMessage
                : InterfaceLabels.Exit | InterfaceLabels.Rate | InterfaceLabels.RateMessage);
            SetTitle(ChoiceTitle(language.Code));
        }
        ShowFlag(language);
        Pn_Start2.SetActive(true);
        StartGame();
    }

    /// <summary>The title a choice on the language panel gives (the language button's differ in Russian and Spanish).</summary>
    static string ChoiceTitle(string code) => code switch
    {
        "es" => InterfaceTexts.ChooseNumberEsChoice,
        "de" => InterfaceTexts.ChooseNumberDe,
        _ => InterfaceTexts.ChooseNumberFr,
    };

    /// <summary>What the Russian choice writes: every label.</summary>
    const InterfaceLabels ChoiceLabels = AllLabels;

    /// <summary>The one routine that writes the interface's labels: <paramref name="labels"/> of them, in <paramref name="texts"/>' words.</summary>
    public void ShowInterfaceTexts(InterfaceLanguage texts, InterfaceLabels labels)
    {
        // The grown-ups' language holds whichever way the voice was chosen, and names the practice for what it is.
        var chosen = UiChoice != null;
        if (chosen) texts = InterfaceLanguages.Of(UiChoice!);
        if (labels.HasFlag(InterfaceLabels.GameChoice))
        {
            TextGame1.Text = chosen ? texts.Practice : texts.GameChoicePractice;
            TextGame3.Text = texts.KidsGame;
        }
        if (labels.HasFlag(InterfaceLabels.BlockLanguage)) TextGame4.Text = texts.BlockLanguage;
        if ((labels & (InterfaceLabels.Exit | InterfaceLabels.ExitOnButton)) != 0)
        {
            var exit = labels.HasFlag(InterfaceLabels.ExitOnButton) ? texts.ExitOnButton : texts.Exit;
            TextExit1.Text = exit;
            TextExit2.Text = exit;
        }
        if (labels.HasFlag(InterfaceLabels.Rate)) TextRate.Text = texts.Rate;
        if (labels.HasFlag(InterfaceLabels.RateMessage)) TextRateText.Text = texts.RateMessage;
    }

    /// <summary>The language button: the next language of the cycle, unless the toggle blocks it.</summary>
    public void NewChangeLng()
    {
        if (ChangeLngBool) return;
        lngchetchik = lngchetchik >= 0 && lngchetchik < CyclePlaces - 1 ? lngchetchik + 1 : 0;
        if (lngchetchik == OwnVoicePlace) StepToOwnVoice();
        else
        {
            LeaveOwnVoice();
            var language = VoiceLanguages.Cycle[lngchetchik];
            lng = language.Code;
            SetTitle(language.ButtonTitle);
            ShowFlag(language);
            if (RussianInterface) PlaySnd(language.Announcement);
            RememberVoice(language.Code);
            // The shown page is rebuilt so its buttons take the new language's colour.
            StartBuildCat(bc, false);
        }
        ShowInterfaceTexts(InterfaceLanguages.Of(Ui), InterfaceLabels.RateMessage | InterfaceLabels.ExitOnButton | InterfaceLabels.Rate);
    }

    public void ShowLng() => PnLng.SetActive(true);

    public void ChangeStart()
    {
        Pn_Start2.SetActive(true);
        PlaySnd("Victory");
    }

    /// <summary>For the block toggle's change event.</summary>
    public void ChangeTogle()
    {
        ChangeLngBool = myToggle.IsOn;
        Log(ChangeLngBool ? "True" : "False");
    }

    /// <summary>Opens the catalogue screen and builds its first page.</summary>
    public void StartGame()
    {
        Pn_Start.SetActive(true);
        StartBuildCat(1, false);
    }

    void SetTitle(string text)
    {
        var title = NamePesnia?.GetComponent<Label>();
        if (title != null) title.Text = text;
    }

    /// <summary>Shows the language's flag on the language button; a missing picture leaves the old one.</summary>
    void ShowFlag(VoiceLanguage language)
    {
        var i = language.FlagIndex;
        var flag = i < buttonSprites.Length ? buttonSprites[i] : null;
        var image = ButLng?.GetComponent<Image>();
        if (flag != null && image != null) image.Sprite = flag;
    }
}
