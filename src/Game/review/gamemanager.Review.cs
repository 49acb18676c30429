using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The child's spaced review at play: a number answered wrong (guess the sound, guess the picture,
/// a practice answer, a counting run) goes on the schedule, a right answer on a due number moves it
/// up, and due numbers come back first: the ear asks them first, a counting run puts them early,
/// and their catalogue buttons carry a small sign. A number missed today is never due today, so a
/// first session plays exactly as it always did.
/// </summary>
public partial class gamemanager
{
    /// <summary>The child answered <paramref name="number"/>, right or wrong. Nothing changes while a grown-up tries the game.</summary>
    public void ReviewAnswer(int number, bool right)
    {
        if (Trying || number < 0 || number > GuessTargets.LastItem) return;
        var today = Today;
        if (!(right ? Review.AnsweredRight(number, today) : Review.Missed(number, today))) return;
        SaveReview();
        ShowReviewMarks();
    }

    /// <summary>Whether <paramref name="number"/> is due for review today.</summary>
    public bool DueToday(int number) => !Review.IsEmpty && Review.IsDue(number, Today);

    /// <summary>
    /// Moves the numbers due today to the front of <paramref name="list"/>, in the order they stood;
    /// a number the list holds twice (a short counting run) has only its first place moved.
    /// </summary>
    internal void DueFirst(List<int> list)
    {
        if (Review.IsEmpty) return;
        var due = list.Where(DueToday).Distinct().ToList();
        if (due.Count == 0) return;
        foreach (var n in due) list.Remove(n);
        list.InsertRange(0, due);
    }

    /// <summary>The sign on each item button of the page whose number is due today; shown or hidden only where it changes.</summary>
    internal void ShowReviewMarks()
    {
        if (level_roditel == null) return;
        foreach (var button in level_roditel.Children)
            if (button.GetComponent<ButMusic>() is { } item) ShowReviewMark(button, item.ID);
    }

    internal void ShowReviewMark(GameObject button, int number)
    {
        if (button.ChildCount <= ButMusic.ReviewChild) return;
        var mark = button.GetChild(ButMusic.ReviewChild);
        var due = DueToday(number);
        if (mark.ActiveSelf != due) mark.SetActive(due);
    }
}
