using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>
/// The one central object of the game, in the scene object named "GameManager". It holds the shared
/// state, owns the two audio channels and offers the operations the interface's buttons call. Its
/// operations live in the folders of the parts of the game that own them.
/// </summary>
public partial class gamemanager : Behaviour
{
    /// <summary>The name of the scene object that holds the manager; the other objects find it by that name.</summary>
    public const string ObjectName = "GameManager";

    /// <summary>The manager of <paramref name="scene"/>.</summary>
    public static gamemanager In(Scene scene) => scene.Find(ObjectName)!.GetComponent<gamemanager>()!;

    // --- shared state ------------------------------------------------------------------------
    public bool bsound;
    public bool brnd;
    public int chey_i;
    public GameObject soundman = null!;
    public float gspeed;
    public GameObject? test;
    public GameObject Pn_Start = null!;
    public GameObject Pn_Help = null!;
    public GameObject Pn_Proverka = null!;
    public AudioChannel audio_src = null!;
    public AudioChannel music_src = null!;
    public QuestionList[] questions = [];
    public GameObject NamePesnia = null!;
    public GameObject level_roditel = null!;
    public Sprite?[] buttonSprites = [];
    public int ID2;
    public bool bfirststart;
    public Template sharik = null!;
    public GameObject Pn_game = null!;
    public Color[] colorar = [];
    public int bc;
    public int typbab;
    public string lng;
    public string lng2;
    public bool startnew;
    public int okno;
    public List<int> azbuka2;
    public bool zorfiblocking;
    public int zorfiopen;
    public Label sumtext = null!;
    public List<int> azbuka3;
    public List<int> mas_proverka2;
    public List<int> mas_proverka;
    public List<string> mas_proverka3;
    public bool firststart;
    public int TypeGame;
    public int clickutka, clickutka2;

    // The nine exercise tables of the number practice.
    public int[,] nums1, nums2, nums3, nums1minus, nums2minus, nums3minus, numssrav1, numssrav2, numssrav3;

    // --- labels that start-up sets -----------------------------------------------------------
    public GameObject buttonrate = null!;
    public Label TextRateText = null!;
    public Label TextGame4 = null!;

    /// <summary>The host's services beside the engine's (analytics).</summary>
    public GamePlatform Platform = null!;

    public gamemanager()
    {
        brnd = true;
        chey_i = 100;
        gspeed = 1.0f;
        bfirststart = true;
        bc = 1;
        typbab = 1;
        lng = "en";
        startnew = true;
        okno = 1;
        lng2 = "ru";
        azbuka2 = new List<int>();
        zorfiopen = 1;
        azbuka3 = new List<int>();
        mas_proverka2 = new List<int>();
        mas_proverka = new List<int>();
        mas_proverka3 = new List<string>();
        nums1 = ExerciseTables.Nums1();
        nums2 = ExerciseTables.Nums2();
        nums3 = ExerciseTables.Nums3();
        nums1minus = ExerciseTables.Nums1Minus();
        nums2minus = ExerciseTables.Nums2Minus();
        nums3minus = ExerciseTables.Nums3Minus();
        numssrav1 = ExerciseTables.NumsSrav1();
        numssrav2 = ExerciseTables.NumsSrav2();
        numssrav3 = ExerciseTables.NumsSrav3();
        firststart = true;
    }

    /// <summary>The start-up steps, once, before the game manager's first frame.</summary>
    protected override void Start()
    {
        if (Settings.GetInt("rate") == 1) buttonrate.SetActive(false);
        Log("массив" + nums2[0, 0] + "," + nums2[0, 1]);
        startnew = true;
        Device.KeepScreenAwake();
        LoadJson();
        chey_i = 4;
        bfirststart = false;
        Pn_Help.SetActive(true);
        Pn_Start.SetActive(false);
        Pn_game.SetActive(false);
        bsound = false;
        TakeInterfaceLanguage();
        StartAnalyticsCheck();
    }

    void TakeInterfaceLanguage()
    {
        var greeting = Find("Text_Begin")?.GetComponent<Label>();
        if (SystemLanguage.GivesRussian(Device.SystemLanguageCode))
        {
            lng2 = "ru";
            if (greeting != null) greeting.Text = InterfaceTexts.GreetingRu;
            return;
        }
        if (greeting != null) greeting.Text = InterfaceTexts.GreetingEn;
        lng2 = "en";
        TextRateText.Text = InterfaceTexts.RateMessageEn;
        TextGame4.Text = InterfaceTexts.BlockLanguageEn;
        // The exit and rate panels open on the back key before any language is chosen: on an English
        // computer they must not greet the family in Russian.
        TextExit1.Text = InterfaceTexts.ExitEn;
        TextExit2.Text = InterfaceTexts.ExitEn;
        TextRate.Text = InterfaceTexts.RateEn;
        Log(Device.SystemLanguageName);
        Log("Язык - Английский" + lng);
    }

    /// <summary>The analytics dependency check and what follows it, once start-up has begun it.</summary>
    public Task? AnalyticsCheck { get; private set; }

    void StartAnalyticsCheck()
    {
        var analytics = Platform.Analytics;
        var log = Scene.Log;
        // The check completes on the service's thread: it touches only the service and the log.
        AnalyticsCheck = analytics.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available) analytics.GetDefaultInstance();
            else log.Post("Could not resolve all analytics dependencies: " + status);
        }, TaskScheduler.Default);
    }

    /// <summary>Plays "Music/" + <paramref name="sm"/> on the prompt channel, cutting off what it played.</summary>
    public void PlaySnd(string sm)
    {
        music_src.Clip = Resources.LoadClip("Music/" + sm);
        music_src.Play();
    }
}
