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
    // "scene" marks a reference the scene builder sets once; every other field is the game's own.

    /// <summary>The player's sound is on: set when a song or continuous play starts; the stop button and start-up clear it.</summary>
    public bool bsound;
    /// <summary>Restyle pending: the next grid build colours the labels at random and takes the next font; every build and page turn clears it.</summary>
    public bool brnd;
    /// <summary>The item a guessing game asks for; <see cref="NoQuestion"/> (or above) means no question pending. <see cref="BubblesToMiddle"/> at construction, 4 after start-up, <see cref="NoQuestion"/> after every grid build and judged answer.</summary>
    public int chey_i;
    /// <summary><see cref="chey_i"/> when no question is pending; any value below it is the item a question waits for.</summary>
    public const int NoQuestion = 101;
    /// <summary><see cref="chey_i"/> at which bubbles glide to the middle of their panel and grow bigger: its value before start-up (and the ear's question for item 100).</summary>
    public const int BubblesToMiddle = 100;
    /// <summary>A question waits for its answer: the next item press is judged.</summary>
    public bool QuestionPending => chey_i < NoQuestion;
    /// <summary>Scene: the play/stop button; picture 6 of <see cref="buttonSprites"/> while sound or a balloon game runs, 7 when stopped.</summary>
    public GameObject soundman = null!;
    /// <summary>Playback speed: 0.6 slow, 1 normal, 1.5 fast; the speed buttons and an item press write it; bubbles follow it.</summary>
    public float gspeed;
    /// <summary>The object a build step created last (a grid button, a counting picture); a working reference.</summary>
    public GameObject? test;
    /// <summary>Scene: the catalogue screen; hidden at start-up, shown by <see cref="StartGame"/>.</summary>
    public GameObject Pn_Start = null!;
    /// <summary>Scene: the first screen with the greeting, shown at start-up; its own tap hides it.</summary>
    public GameObject Pn_Help = null!;
    /// <summary>Scene: the practice screen; the hold gate shows and hides it, digit locking and closing the practice hide it.</summary>
    public GameObject Pn_Proverka = null!;
    /// <summary>Scene: the item channel (songs, counted and echoed numbers, practice voices); its pitch follows <see cref="gspeed"/>, the sleep timer fades it.</summary>
    public AudioChannel audio_src = null!;
    /// <summary>Scene: the prompt channel, played only through <see cref="PlaySnd"/> (clicks, praise, announcements).</summary>
    public AudioChannel music_src = null!;
    /// <summary>The catalogue in file order, index = item number; filled once by <see cref="LoadJson"/>.</summary>
    public QuestionList[] questions = [];
    /// <summary>Scene: the title above the grid (the selected item's name or the prompt to choose); its animation speed follows the playback speed.</summary>
    public GameObject NamePesnia = null!;
    /// <summary>Scene: parent of the shown page's item buttons; child k is the page's button k (hidden ones count).</summary>
    public GameObject level_roditel = null!;
    /// <summary>Scene: pictures by index: 0 to 5 backgrounds (3 the default), 6 playing, 7 stopped, 8 to 12 the flags of en, de, ru, fr, es.</summary>
    public Sprite?[] buttonSprites = [];
    /// <summary>The selected item's record index; the item button writes it, the song sequence plays it.</summary>
    public int ID2;
    /// <summary>True only until start-up clears it; while true the song sequence judges no answer.</summary>
    public bool bfirststart;
    /// <summary>Scene: the bubble template.</summary>
    public Template sharik = null!;
    /// <summary>Scene: the play area holding digit cards and bubbles; hidden at start-up.</summary>
    public GameObject Pn_game = null!;
    /// <summary>Scene: the shared palette by index (0 the plain label colour, 2/6/7/8 the voice languages' label colours, 3 a found answer, 9 the title).</summary>
    public Color[] colorar = [];
    /// <summary>The catalogue page shown, 1 to 9; grid builds and page turns write it; the guessing games draw from it.</summary>
    public int bc;
    /// <summary>Balloon picture kind, 0 to 2; the balloon game writes it.</summary>
    public int typbab;
    /// <summary>The voice language, one of "ru", "en", "de", "fr", "es" ("en" until the first choice); the language choices write it.</summary>
    public string lng;
    /// <summary>The interface language, "ru" or "en"; start-up sets it from the system, the first Russian or English choice may change it once.</summary>
    public string lng2;
    /// <summary>The next grid build is the first: it ticks "PLAY" per button and uses the first colour, font and background; start-up sets it, a build's end clears it.</summary>
    public bool startnew;
    /// <summary>The page of the item continuous play plays next; only the song sequences write it.</summary>
    public int okno;
    /// <summary>Guess-the-sound targets still to find, in random order; the answer check removes the found one; balloon games and digit locking empty it.</summary>
    public List<int> azbuka2;
    /// <summary>Digit locking is on; the digit-locking switch writes it.</summary>
    public bool zorfiblocking;
    /// <summary>Digit-unlock progress (1 at construction); balloon games advance it, grid builds under locking reset it.</summary>
    public int zorfiopen;
    /// <summary>Scene: the practice's example label; in comparisons also the counting pictures' tap counts.</summary>
    public Label sumtext = null!;
    /// <summary>Counting practice: the numbers still to be asked in the run, in the order they were added.</summary>
    public List<int> azbuka3;
    /// <summary>The values behind the practice's three answer buttons, in button order.</summary>
    public List<int> mas_proverka2;
    /// <summary>Scratch list of the practice's answer set.</summary>
    public List<int> mas_proverka;
    /// <summary>Sums, differences and comparisons still to be asked, each "a,b"; entry 0 is the current or next one.</summary>
    public List<string> mas_proverka3;
    /// <summary>The next exercise step is the first of a practice run.</summary>
    public bool firststart;
    /// <summary>The kind of the practice run in play, an id of the kinds table (<see cref="ExerciseKinds"/>): 0 counting, 1 addition, 2 subtraction, 3 comparison. A range choice sets it.</summary>
    public int TypeGame;
    /// <summary>Tap counts of the two groups of counting pictures.</summary>
    public int clickutka, clickutka2;

    // The nine exercise tables of the number practice, two columns each, fixed data: sums, differences
    // and comparisons for the number ranges (1 the smallest).
    /// <summary>Sums of the first range.</summary>
    public int[,] nums1;
    /// <summary>Sums of the second range.</summary>
    public int[,] nums2;
    /// <summary>Sums of the third and fourth ranges.</summary>
    public int[,] nums3;
    /// <summary>Differences of the first range.</summary>
    public int[,] nums1minus;
    /// <summary>Differences of the second range.</summary>
    public int[,] nums2minus;
    /// <summary>Differences of the third and fourth ranges.</summary>
    public int[,] nums3minus;
    /// <summary>Comparisons of the first range.</summary>
    public int[,] numssrav1;
    /// <summary>Comparisons of the second range.</summary>
    public int[,] numssrav2;
    /// <summary>Comparisons of the third and fourth ranges.</summary>
    public int[,] numssrav3;

    // --- labels that start-up sets -----------------------------------------------------------
    /// <summary>Scene: the rate button; hidden for good once the stored "rate" is 1.</summary>
    public GameObject buttonrate = null!;
    /// <summary>Scene: the rate panel's message.</summary>
    public Label TextRateText = null!;
    /// <summary>Scene: the block toggle's caption.</summary>
    public Label TextGame4 = null!;

    /// <summary>The host's services beside the engine's (analytics).</summary>
    public GamePlatform Platform = null!;

    public gamemanager()
    {
        brnd = true;
        chey_i = BubblesToMiddle;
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
        UiChoice = UiTexts.Known(Settings.GetString(UiSetting));
        if (UiChoice != null)
        {
            TakeChosenInterface(UiChoice, greeting);
            return;
        }
        if (SystemLanguage.GivesRussian(Device.SystemLanguageCode))
        {
            lng2 = "ru";
            if (greeting != null) greeting.Text = InterfaceLanguages.Russian.Greeting;
            return;
        }
        var english = InterfaceLanguages.English;
        if (greeting != null) greeting.Text = english.Greeting;
        lng2 = "en";
        // The exit and rate panels open on the back key before any language is chosen: on an English
        // computer they must not greet the family in Russian.
        ShowInterfaceTexts(english, InterfaceLabels.RateMessage | InterfaceLabels.BlockLanguage | InterfaceLabels.Exit | InterfaceLabels.Rate);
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
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Plays "Music/" + <paramref name="sm"/> on the prompt channel, cutting off what it played.</summary>
    public void PlaySnd(string sm)
    {
        music_src.Clip = Resources.LoadClip("Music/" + sm);
        music_src.Play();
    }
}
