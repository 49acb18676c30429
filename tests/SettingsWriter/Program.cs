using BalloonNumbers.App;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

// SettingsWriter events FOLDER NAME COUNT CAP: appends COUNT events named NAME, numbered 1 to COUNT
// in their "seq" parameter, to the play history in FOLDER through the game's own event file (cap CAP
// bytes), as fast as it can, and then says "appended COUNT".
if (args is ["events", var folder, var name, var countText, var capText])
{
    var events = new EventFile(folder, long.Parse(capText), problem: Console.Error.WriteLine);
    var count = int.Parse(countText);
    for (var seq = 1; seq <= count; seq++)
        events.Append(AnalyticsEventLine.Format(DateTimeOffset.Now, name, [new EventParameter("seq", seq.ToString(System.Globalization.CultureInfo.InvariantCulture))]));
    Console.WriteLine("appended " + count);
    return 0;
}

// SettingsWriter DIR NAME: writes the stored settings in DIR through the game's own store, for ever,
// and says "wrote N" after each pair of writes. Each round sets NAME.1 and then NAME.2 to the next
// number, so a whole state always has NAME.1 equal to NAME.2 or one ahead of it. It goes on from
// the numbers the file holds, so a state lost to a kill shows as a number that went back.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: SettingsWriter DIR NAME | SettingsWriter events FOLDER NAME COUNT CAP");
    return 2;
}
var settings = new StoredSettings(args[0]);
var first = args[1] + ".1";
var second = args[1] + ".2";
var output = Console.Out;
for (var n = Math.Max(settings.GetInt(first), settings.GetInt(second)) + 1; ; n++)
{
    settings.SetInt(first, n);
    settings.SetInt(second, n);
    output.WriteLine("wrote " + n);
    output.Flush();
}
