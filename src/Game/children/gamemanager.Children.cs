using BalloonNumbers.Engine;
using BalloonNumbers.Game.Analytics;

namespace BalloonNumbers.Game;

/// <summary>
/// The family's children: who is playing, whose files the game keeps now, and a grown-up trying the
/// game without keeping anything. With one child (the default) the game is as it always was.
/// </summary>
public partial class gamemanager
{
    /// <summary>Scene: the picker that asks who is playing, on the first screen.</summary>
    public ChildPicker? Picker;
    /// <summary>Scene: the sign shown while a grown-up tries the game.</summary>
    public GameObject? TryingSign;
    /// <summary>Scene: the children's list behind the grown-ups' panel.</summary>
    public FamilyPanel? FamilyScreen;

    /// <summary>The family's children, as children.json keeps them (one child when there is no file).</summary>
    public ChildrenList Family { get; private set; } = ChildrenList.OneChild();

    /// <summary>The child playing now; until someone is picked, the first of the list.</summary>
    public Child CurrentChild { get; private set; } = ChildrenList.OneChild()[0];

    /// <summary>The review schedule of the child playing now.</summary>
    public ReviewSchedule Review { get; private set; } = new();

    /// <summary>A grown-up is trying the game: no event is kept and no schedule changes.</summary>
    public bool Trying => Platform.History.Trying;

    /// <summary>The stored setting that holds the child's voice: "voice" for the first child, "voice.ID" for another.</summary>
    public string VoiceKey => CurrentChild.KeepsTodaysFiles ? VoiceSetting : VoiceSetting + "." + CurrentChild.Id;

    /// <summary>The wall clock's day (the simulated one in a headless run).</summary>
    public DateOnly Today => DateOnly.FromDateTime(Platform.Now().DateTime);

    /// <summary>Reads the list of children and takes the first child's files. Once, while the scene is built.</summary>
    internal void LoadFamily()
    {
        Family = ChildrenList.Parse(Platform.Family.ReadChildren(ChildrenList.Readable));
        UseChild(Family[0]);
        _loaded = true;
    }

    /// <summary>From now on the game keeps <paramref name="child"/>'s history, voice and review schedule.</summary>
    public void UseChild(Child child)
    {
        CurrentChild = child;
        _picked = _loaded;
        Platform.History.Use(child.KeepsTodaysFiles ? Platform.FirstChildEvents : Platform.Family.HistoryOf(child.Id));
        Review = ReviewSchedule.Parse(Platform.Family.ReadReview(ReviewId(child), ReviewSchedule.Readable));
        // Each child's day of play is their own.
        Budget?.Recount();
    }

    /// <summary>Whose review file a child's is: null names the first child's (analytics/review.json).</summary>
    static string? ReviewId(Child child) => child.KeepsTodaysFiles ? null : child.Id;

    /// <summary>The first screen's tap asks who is playing: only with two children or more.</summary>
    public bool AsksWhoPlays => Family.Count >= 2;

    /// <summary>Two children or more, and none picked yet: whose play it is is not known.</summary>
    public bool WaitsForPick => AsksWhoPlays && !_picked;

    bool _picked;
    // Set once the list is read: a child used from then on was picked (or chosen on the grown-ups' list).
    bool _loaded;

    /// <summary>A grown-up's trying mode on or off: events and schedules are left alone while it is on, and its sign shows.</summary>
    public void SetTrying(bool on)
    {
        if (on == Trying) return;
        Platform.History.Trying = on;
        if (GameAnalytics.In(Scene) is { } analytics) analytics.trying = on;
        Log(on ? "пробует взрослый: ничего не сохраняем" : "пробует взрослый: выключено");
        if (TryingSign != null)
        {
            if (TryingSign.GetComponentInChildren<Label>() is { } words) words.Text = ChildrenTexts.TryingSign(Ui);
            TryingSign.SetActive(on);
        }
        GrownUps?.ApplyHistory();
    }

    /// <summary>The list as it is now, kept in children.json.</summary>
    public void SaveFamily()
    {
        if (!Platform.Family.WriteChildren(Family.Format())) Log("children.json не записан");
        // A child who went is not playing any more: the first of the list plays on.
        if (Family.Children.All(c => c.Id != CurrentChild.Id)) UseChild(Family[0]);
        else CurrentChild = Family.Children.First(c => c.Id == CurrentChild.Id);
    }

    /// <summary>The child's schedule as it is now, kept in its review.json (never while a grown-up tries).</summary>
    void SaveReview()
    {
        if (!Platform.Family.WriteReview(ReviewId(CurrentChild), Review.Format())) Log("review.json не записан");
    }
}
