namespace BalloonNumbers.Game;

/// <summary>
/// The words of the children's screens, in the interface language's two-letter code ("ru", "en",
/// "de", "fr", "es"; any other code reads English).
/// </summary>
public static class ChildrenTexts
{
    /// <summary>The picker's question, for the grown-up reading along.</summary>
    public static string PickerTitle(string ui) => T(ui, "PickerTitle");

    /// <summary>The grown-ups' line under the pictures.</summary>
    public static string PickerHint(string ui) => T(ui, "PickerHint");

    /// <summary>The sign shown over every screen while a grown-up tries the game.</summary>
    public static string TryingSign(string ui) => T(ui, "TryingSign");

    /// <summary>The grown-ups' panel's button that opens the children's list, and that list's title.</summary>
    public static string Children(string ui) => T(ui, "Title");

    public static string Add(string ui) => T(ui, "Add");

    public static string Remove(string ui) => T(ui, "Remove");

    /// <summary>A first tap on "Remove" asks for a second.</summary>
    public static string RemoveSure(string ui) => T(ui, "RemoveSure");

    /// <summary>The trying switch's caption.</summary>
    public static string TryingSwitch(string ui, bool on) => T(ui, on ? "TryingOn" : "TryingOff");

    /// <summary>The line under the list: what a picture and a name are for.</summary>
    public static string FamilyHint(string ui) => T(ui, "FamilyHint");

    static string T(string ui, string key) => UiTexts.Get(ui, "Children." + key);

    /// <summary>Every word these screens can show, in every interface language (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ui in UiTexts.Languages)
        {
            yield return PickerTitle(ui) + PickerHint(ui) + TryingSign(ui) + Children(ui) + Add(ui) + Remove(ui) + RemoveSure(ui);
            yield return TryingSwitch(ui, false) + TryingSwitch(ui, true) + FamilyHint(ui);
        }
    }
}
