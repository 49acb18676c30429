/*
 * Reads two visible marks off the scene's images: the border of the flags on the language panel,
 * and the opacity of the padlock over the language button. A test makes a choice or taps the
 * toggle, then reads the mark.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>The language panel marks the voice speaking now; the language button shows a padlock while it is blocked.</summary>
public class LanguageMarksTests
{
    /// <summary>
    /// Must equal the border colour the game gives a marked flag; with another value Marked finds
    /// nothing and returns "".
    /// </summary>
    static readonly Color Sun = Color.FromHex("#FFB703");

    /// <summary>
    /// Joins the codes of the marked flags, so a leftover mark shows up as "en,de" and fails
    /// against "de".
    /// </summary>
    static string Marked(ShellGame shell) =>
        string.Join(",", new[] { "ru", "en", "de", "fr", "es" }
            .Where(code => shell.Game.Object("ChangeLng:" + code).GetComponent<Image>()!.Border == Sun));

    [Theory]
    [InlineData("en", "", "en")]
    [InlineData("ru", "", "ru")]
    [InlineData("en", "de", "de")]
    [InlineData("ru", "es", "es")]
    public void The_panel_marks_only_the_voice_speaking_now(string device, string choice, string marked)
    {
        using var shell = new ShellGame(device).PastFirstScreen();
        if (choice != "") shell.Gm.ChangeLng(choice);
        shell.Gm.ShowLng();
        shell.Game.Frames(1);
        Assert.Equal(marked, Marked(shell));
    }

    [Fact]
    public void The_padlock_lies_over_the_language_button_exactly_while_it_is_blocked()
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        // A local function, so each call reads the icon's alpha afresh: 0 is invisible, 1 fully
        // shown.
        float Lock() => shell.Game.Object("NewChangeLng").FindChild("Lock")!.FindChild("LockIcon")!.GetComponent<Image>()!.Color.A;
        shell.Game.Frames(1);
        Assert.Equal(0f, Lock());
        shell.Game.Run("tap myToggle");
        Assert.Equal(1f, Lock());
        // The button does nothing while locked, and the panel's flags still choose.
        shell.Game.Run("tap StartGame", "wait 0.5", "tap NewChangeLng");
        Assert.Equal("en", shell.Gm.lng);
        shell.Gm.ChangeLng("fr");
        Assert.Equal("fr", shell.Gm.lng);
        shell.Gm.myToggle.IsOn = false;
        shell.Game.Frames(1);
        Assert.Equal(0f, Lock());
    }
}
