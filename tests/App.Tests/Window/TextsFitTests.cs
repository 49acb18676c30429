using System.Globalization;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// Every interface text fits its label's box in every interface language: laid out as the window
/// lays it out, with the label's own font measured from its file, best fit may shrink it a little
/// (to 85 % of its size) but nothing is cut off. The game walks its screens headless with the language set by the grown-ups'
/// setting, for a family of two children (so the first tap opens the children's picker), and at each
/// stop every shown label is measured; the texts of rarer moments (the break card, the calm screen,
/// each value of a setting, each kind of day's sentence) are put into their labels and measured too.
/// </summary>
public class TextsFitTests
{
    static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The six window shapes the screens are laid out for (width x height in pixels): 16:9, 16:10, 4:3, 21:9, 3:4 and 9:16.</summary>
    static readonly (int Width, int Height)[] Shapes = [(1920, 1080), (1680, 1050), (1024, 768), (2560, 1080), (768, 1024), (1080, 1920)];

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var ui in UiTexts.Languages)
            foreach (var (w, h) in Shapes) cases.Add(ui, w, h);
        return cases;
    }

    /// <summary>The stops of the walk: script lines, then every shown label is measured.</summary>
    static readonly (string Stop, string[] Lines)[] Walk =
    [
        ("first screen", ["frames 2"]),
        ("children's picker", ["tap StartButton", "frames 1"]),
        ("children's picker, a picture held", ["down Child:0", "frames 45"]),
        ("game choice", ["up Child:0", "wait 0.5"]),
        ("catalogue", ["tap StartGame", "wait 2"]),
        ("sleep timer, empty", ["tap ShowTimer", "frames 1", "tap TimerOn", "frames 1"]),
        ("sleep timer, letters", ["type InputText abc", "tap TimerOn", "frames 1"]),
        ("sleep timer, zero", ["type InputText 0", "tap TimerOn", "frames 1"]),
        ("sleep timer, too long", ["type InputText 2000000000", "tap TimerOn", "frames 1"]),
        ("exit panel", ["tap CloseTimer", "frames 1", "key Escape", "frames 1"]),
        ("parents' hold", ["down ParentsCornerGate", "frames 45"]),
        ("parents' corner", ["frames 45", "up ParentsCornerGate", "frames 1"]),
        ("saved for printing?", ["tap SaveForPrinting", "frames 1"]),
        ("clear history?", ["tap AskClearHistory", "frames 1"]),
        ("grown-ups' panel", ["tap CancelClearHistory", "frames 1", "tap GrownUps", "frames 1"]),
        ("family list", ["tap Family", "frames 1"]),
        ("remove, sure?", ["tap RemoveChild:1", "frames 1"]),
        ("a grown-up trying", ["tap SwitchTrying", "frames 1"]),
        ("rate panel", ["key Escape", "frames 1", "key Escape", "frames 1", "key Escape", "frames 1", "key Escape", "frames 1",
            "tap ShowRate", "frames 1"]),
        ("rate hold", ["down ButtonRate", "frames 45"]),
        ("practice gate", ["up ButtonRate", "frames 1", "tap Hide:PnRate", "frames 1", "down ButDown", "frames 45"]),
        ("practice kinds", ["frames 60", "up ButDown", "wait 1"]),
        ("practice", ["tap SelectGame:1", "frames 1", "tap SelectZorfi:0", "wait 7"]),
        ("language panel", ["tap CloseProverka", "wait 1", "tap ShowLng", "frames 1"]),
    ];

    /// <summary>The texts of moments the walk does not reach, by the label that shows them.</summary>
    static IEnumerable<(string Label, string Text)> Rare(string ui)
    {
        (string, string) T(string label, string key) => (label, UiTexts.Get(ui, key));
        yield return T("BannerText", "Break.BannerLine");
        yield return T("AdTitle", "Break.Line");
        yield return T("AdNote", "Break.Note");
        yield return ("AdToday", UiTexts.Format(ui, "Break.Today", 120));
        yield return T("TomorrowTitle", "GrownUps.Tomorrow");
        yield return T("TomorrowNote", "GrownUps.TomorrowNote");
        yield return T("TomorrowMoreCaption", "GrownUps.MoreMinutes");
        yield return ("BudgetSignText", GrownUpsTexts.MinutesLeft(ui, 10));
        yield return T("BedtimeText", "GrownUps.GoodNight");
        foreach (var key in (string[])["Path.YourTurn", "Path.AnimalsTurn"]) yield return T("PathTurn", key);
        foreach (var key in (string[])["Path.ChildWon", "Path.AnimalWon"]) yield return T("PathWinText", key);
        foreach (var key in (string[])["Voice.Ready", "Voice.Recording", "Voice.Kept", "Voice.NothingHeard", "Voice.CouldNotStart",
                     "Voice.CouldNotKeep", "Voice.GoOn"])
            yield return T("VoiceHint", key);
        yield return T("VoiceTitle", "Voice.Name");
        yield return T("OwnVoiceMarkText", "Voice.Mark");
        yield return ("VoiceShown", VoiceTexts.Shown(ui, "cложение"));
        foreach (var (label, key) in ((string, string)[])[("VoiceRecordCaption", "Voice.Start"), ("VoiceRecordCaption", "Voice.Stop"),
                     ("VoiceListenCaption", "Voice.Listen"), ("VoiceNextCaption", "Voice.Next"), ("VoiceBackCaption", "Voice.Back")])
            yield return T(label, key);
        foreach (var language in VoiceLanguages.Cycle) yield return ("VoiceFallbackCaption", VoiceTexts.Fallback(ui, language));
        yield return ("VoiceStatus", VoiceTexts.NoMicrophone(ui));
        yield return ("VoiceStatus", VoiceTexts.Recorded(ui, 121));
        yield return ("VoiceStatus", VoiceTexts.Deleted(ui));
        yield return ("ParentsSkipped", ParentsCornerTexts.NotWritten(ui));
        yield return ("ParentsSkipped", ParentsCornerTexts.HistoryOff(ui));
        yield return ("ParentsSkipped", ParentsCornerTexts.Skipped(ui, 12));
        foreach (var off in (bool[])[false, true])
        {
            yield return ("Value:NoAds", GrownUpsTexts.Adverts(ui, off));
            yield return ("Value:kiosk", GrownUpsTexts.Kiosk(ui, off));
            yield return ("Value:calmMotion", GrownUpsTexts.Calm(ui, off));
            yield return ("Value:history", GrownUpsTexts.History(ui, off, false));
        }
        yield return ("Value:history", GrownUpsTexts.History(ui, true, true));
        foreach (var days in GrownUpSettings.HistoryDayChoices) yield return ("Value:historyDays", GrownUpsTexts.Days(ui, days));
        foreach (var minutes in GrownUpSettings.DailyMinuteChoices) yield return ("Value:dailyMinutes", GrownUpsTexts.Minutes(ui, minutes));
        foreach (var code in UiTexts.Languages) yield return ("Value:ui", GrownUpsTexts.Language(code));
        foreach (var day in Days) yield return ("ParentsSentence", Sentence(day, ui));
        yield return ("ParentsSavedFiles", CornerTexts.Saved(ui, "/home/alexandra/Documents", ["balloon-numbers-2026-12-24.png", "balloon-numbers-2026-12-24.csv"]));
        yield return ("ParentsSavedFiles", CornerTexts.Saved(ui, @"C:\Users\Alexandra\Documents", ["balloon-numbers-2026-12-24.png", "balloon-numbers-2026-12-24.csv"]));
        foreach (var value in ScanTexts.All(ui)) yield return ("Value:scan", value);
        yield return ("leveltext", InterfaceTexts.Win(ui));
        yield return ("pravtext", InterfaceTexts.Score(ui, "10", "10"));
    }

    static readonly DateTimeOffset Morning = new(2026, 12, 24, 9, 0, 0, TimeSpan.FromHours(1));
    static readonly DateOnly Today = DateOnly.FromDateTime(Morning.DateTime);

    static string Minute(int m) => AnalyticsEventLine.Format(Morning.AddMinutes(m), "play_minute", []);

    static string Moment(string level) => AnalyticsEventLine.Format(Morning, "level_up", [new EventParameter("level", level)]);

    /// <summary>A day of each kind of sentence, the longest lists included (three-figure numbers, cut short with "…").</summary>
    static readonly string[][] Days =
    [
        [.. Enumerable.Range(0, 125).Select(Minute), .. ((int[])[40, 41, 42, 43, 44, 45, 46, 47, 61, 63, 65, 67]).Select(n => Moment("guess/sound/right/" + n)),
            .. ((int[])[81, 83, 85, 87, 100]).Select(n => Moment("guess/picture/wrong/" + n))],
        [Minute(0), .. ((int[])[1, 3, 5, 7, 9]).Select(n => Moment("guess/sound/wrong/" + n))],
        [Minute(0), Minute(1), .. ((int[])[2, 3, 4, 12]).Select(n => Moment("guess/sound/right/" + n))],
        [Moment("balloons/10")],
        [AnalyticsEventLine.Format(Morning, "song_5", []), AnalyticsEventLine.Format(Morning, "song_3", []), AnalyticsEventLine.Format(Morning, "song_12", [])],
        [],
    ];

    static string Sentence(string[] day, string ui) => DaySentence.Of(DayFacts.Of(EventHistory.Parse(day).Events, Today, "level_up", "level"), ui);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box_uncut(string ui, int width, int height)
    {
        // Each prepared day reads as a sentence of its own kind, so none of them measures the empty day twice.
        Assert.Equal(Days.Length, Days.Select(day => Sentence(day, ui)).Distinct().Count());
        var settings = Directory.CreateTempSubdirectory("bn-fit-").FullName;
        try
        {
            // The grown-ups' language, and no adverts over the buttons the walk presses.
            File.WriteAllText(Path.Combine(settings, StoredSettings.FileName), $$"""{ "ui": "{{ui}}", "NoAds": 1 }""");
            var runtime = new GameRuntime(new RuntimeOptions { ContentRoot = Content, SettingsDirectory = settings, Seed = 3, SystemLanguage = "en" });
            var family = new MemoryFamilyFiles { Children = """[{"id": "1", "picture": 3, "name": "Alexandra"}, {"id": "b7", "picture": 5, "name": "Bo"}]""" };
            var gm = BalloonNumbersGame.Create(runtime.Scene, new GamePlatform { Family = family });
            var scene = runtime.Scene;
            // As --window does: every screen takes the window's shape before the first frame.
            scene.ChangeLayout(CanvasLayout.ForWindow(width, height));
            Assert.Equal(CanvasLayout.ForWindow(width, height), scene.Layout);
            var cut = new List<string>();
            var measured = 0;
            foreach (var (stop, lines) in Walk)
            {
                var runner = new ScriptRunner(Script.Parse(lines, stop), _ => { });
                foreach (var input in runner.Frames(runtime)) runtime.RunFrame(input);
                foreach (var label in ShownLabels(scene.Root))
                {
                    measured++;
                    if (Cut(scene, label) is { } why) cut.Add($"{stop}: {why}");
                }
            }
            foreach (var (name, text) in Rare(ui))
            {
                var label = scene.FindIncludingHidden(name)?.GetComponent<Label>();
                Assert.True(label != null, $"no label {name}");
                label!.Text = text;
                measured++;
                if (Cut(scene, label) is { } why) cut.Add(why);
            }
            Assert.Equal(ui, gm.Ui);
            Assert.True(gm.Trying, "the walk did not reach the trying switch");
            Assert.True(measured > 150, $"only {measured} texts measured");
            Assert.True(cut.Count == 0, "texts that do not fit:\n" + string.Join("\n", cut));
        }
        finally
        {
            try { Directory.Delete(settings, true); } catch (IOException) { }
        }
    }

    /// <summary>The shown labels with words and a font, in tree order.</summary>
    static IEnumerable<Label> ShownLabels(GameObject o)
    {
        if (!o.ActiveSelf) yield break;
        if (o.GetComponent<Label>() is { Font: not null } label && label.Text.Any(char.IsLetter)) yield return label;
        foreach (var child in o.Children)
            foreach (var l in ShownLabels(child)) yield return l;
    }

    /// <summary>The least share of its own size a text may be drawn at; today's Russian greeting takes 97 %.</summary>
    const float SmallestShare = 0.85f;

    static string N(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Null when the label's text fits its box; else what was cut or shrunk too far, and where.</summary>
    static string? Cut(Scene scene, Label label)
    {
        var placement = scene.PlacementOf(label.GameObject);
        var box = placement.Size / placement.Scale;
        var font = FontMetrics.Of(label.Font!.File);
        var layout = TextLayout.Build(label.Text, font.Advance, label.FontSize, MathF.Abs(box.X), MathF.Abs(box.Y),
            label.Alignment, label.Wrap, label.BestFit, label.LineSpacing);
        var where = $"{label.GameObject.Name} ({N(box.X)} x {N(box.Y)}): \"{label.Text}\"";
        if (layout.WasCut) return $"{where} is cut to \"{string.Join(" / ", layout.Lines)}\"";
        // Best fit may take a little off a long word, not so much that it looks out of place beside its neighbours.
        var share = layout.FontSize / label.FontSize;
        return share < SmallestShare ? $"{where} shrinks to {N(share * 100)} % of its size" : null;
    }
}
