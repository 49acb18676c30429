using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>
/// The words of the corner's number grid, its sentence about the day and "Save for printing", in the
/// five interface languages. <c>ui</c> is the interface language's two-letter code ("ru", "en",
/// "de", "fr", "es"); any other code reads English.
/// </summary>
public static class CornerTexts
{
    /// <summary>French puts a space before ":" and ";" that must not break from the word.</summary>
    const string Nb = "\u00A0";

    static string Lang(string ui) => ui is "ru" or "de" or "fr" or "es" ? ui : "en";

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    // --- the sentence: how long ---

    public static string NoPlayToday(string ui) => Lang(ui) switch
    {
        "ru" => "Сегодня ещё не играли.",
        "de" => "Heute noch nicht gespielt.",
        "fr" => "Pas encore de jeu aujourd'hui.",
        "es" => "Hoy todavía no ha jugado.",
        _ => "No play today yet.",
    };

    public static string TodayMinutes(string ui, int minutes) => Lang(ui) switch
    {
        "ru" => "Сегодня: " + N(minutes) + " " + RussianMinutes(minutes) + ".",
        "de" => "Heute: " + N(minutes) + (minutes == 1 ? " Minute." : " Minuten."),
        "fr" => "Aujourd'hui" + Nb + ": " + N(minutes) + (minutes == 1 ? " minute." : " minutes."),
        "es" => "Hoy: " + N(minutes) + (minutes == 1 ? " minuto." : " minutos."),
        _ => "Today: " + N(minutes) + (minutes == 1 ? " minute." : " minutes."),
    };

    static string RussianMinutes(int n) =>
        (n % 100) is >= 11 and <= 14 ? "минут" : (n % 10) switch { 1 => "минута", 2 or 3 or 4 => "минуты", _ => "минут" };

    public static string TodayShort(string ui) => Lang(ui) switch
    {
        "ru" => "Сегодня: совсем недолго.",
        "de" => "Heute: nur kurz gespielt.",
        "fr" => "Aujourd'hui" + Nb + ": un petit moment de jeu.",
        "es" => "Hoy: un ratito de juego.",
        _ => "Today: a short play.",
    };

    // --- the sentence: what happened (phrases joined by "; ", the first one capitalised) ---

    public static string Knew(string ui, IEnumerable<int> numbers) => Lang(ui) switch
    {
        "ru" => "узнаёт " + Numbers(ui, numbers),
        "de" => "erkannt: " + Numbers(ui, numbers),
        "fr" => "reconnus" + Nb + ": " + Numbers(ui, numbers),
        "es" => "reconoce " + Numbers(ui, numbers),
        _ => "knew " + Numbers(ui, numbers),
    };

    public static string MixedUp(string ui, IEnumerable<int> numbers) => Lang(ui) switch
    {
        "ru" => "путает " + Numbers(ui, numbers),
        "de" => "verwechselt: " + Numbers(ui, numbers),
        "fr" => "confondus" + Nb + ": " + Numbers(ui, numbers),
        "es" => "confunde " + Numbers(ui, numbers),
        _ => "mixed up " + Numbers(ui, numbers),
    };

    public static string CountedTo(string ui, int n) => Lang(ui) switch
    {
        "ru" => "считали шарики до " + N(n),
        "de" => "Ballons bis " + N(n) + " gezählt",
        "fr" => "a compté les ballons jusqu'à " + N(n),
        "es" => "contó globos hasta " + N(n),
        _ => "counted balloons up to " + N(n),
    };

    public static string Listened(string ui, IEnumerable<int> numbers) => Lang(ui) switch
    {
        "ru" => "слушали " + Numbers(ui, numbers),
        "de" => "gehört: " + Numbers(ui, numbers),
        "fr" => "écoutés" + Nb + ": " + Numbers(ui, numbers),
        "es" => "escuchó " + Numbers(ui, numbers),
        _ => "listened to " + Numbers(ui, numbers),
    };

    /// <summary>Between two phrases of what happened ("knew 1 to 7; mixed up 8 and 9").</summary>
    public static string FactJoin(string ui) => Lang(ui) == "fr" ? Nb + "; " : "; ";

    // --- the sentence: one thing to do together ---

    static string Try(string ui) => Lang(ui) switch
    {
        "ru" => "Попробуйте вместе: ",
        "de" => "Gemeinsam ausprobieren: ",
        "fr" => "À faire ensemble" + Nb + ": ",
        "es" => "Prueben juntos: ",
        _ => "Try together: ",
    };

    public static string TryStairs(string ui) => Try(ui) + Lang(ui) switch
    {
        "ru" => "посчитайте ступеньки.",
        "de" => "die Treppenstufen zählen.",
        "fr" => "compter les marches de l'escalier.",
        "es" => "contar los escalones.",
        _ => "count the stairs.",
    };

    public static string TryCountSpoons(string ui, int n) => Try(ui) + Lang(ui) switch
    {
        "ru" => "посчитайте ложки до " + N(n) + ".",
        "de" => "Löffel bis " + N(n) + " zählen.",
        "fr" => "compter des cuillères jusqu'à " + N(n) + ".",
        "es" => "contar cucharas hasta " + N(n) + ".",
        _ => "count spoons up to " + N(n) + ".",
    };

    public static string TryFindNumber(string ui, int n) => Try(ui) + Lang(ui) switch
    {
        "ru" => "найдите число " + N(n) + " в книге или на двери.",
        "de" => "die Zahl " + N(n) + " in einem Buch oder an einer Tür finden.",
        "fr" => "trouver le nombre " + N(n) + " dans un livre ou sur une porte.",
        "es" => "buscar el número " + N(n) + " en un libro o en una puerta.",
        _ => "find the number " + N(n) + " in a book or on a door.",
    };

    public static string TryHouseNumbers(string ui, int n) => Try(ui) + Lang(ui) switch
    {
        "ru" => "ищите " + N(n) + " на номерах домов.",
        "de" => "die " + N(n) + " an Hausnummern suchen.",
        "fr" => "chercher le " + N(n) + " sur les numéros des maisons.",
        "es" => "buscar el " + N(n) + " en los números de las casas.",
        _ => "look for " + N(n) + " on house numbers.",
    };

    public static string TrySing(string ui) => Try(ui) + Lang(ui) switch
    {
        "ru" => "спойте считалку.",
        "de" => "ein Zähllied singen.",
        "fr" => "chanter une comptine.",
        "es" => "cantar una canción para contar.",
        _ => "sing a counting song.",
    };

    /// <summary>
    /// Numbers as a short list: a run of three or more reads "1 to 7", the last two are joined by
    /// "and"; past <see cref="MostListed"/> items the list ends with "…".
    /// </summary>
    public static string Numbers(string ui, IEnumerable<int> numbers)
    {
        var items = new List<string>();
        var sorted = numbers.Distinct().Order().ToList();
        for (var i = 0; i < sorted.Count;)
        {
            var j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            if (j - i >= 2)
            {
                items.Add(Run(ui, sorted[i], sorted[j]));
                i = j + 1;
            }
            else items.Add(N(sorted[i++]));
        }
        var more = items.Count > MostListed;
        if (more) items = items.Take(MostListed).ToList();
        var and = Lang(ui) switch { "ru" => " и ", "de" => " und ", "fr" => " et ", "es" => " y ", _ => " and " };
        var text = items.Count <= 1 || more ? string.Join(", ", items) : string.Join(", ", items.Take(items.Count - 1)) + and + items[^1];
        return more ? text + "…" : text;
    }

    public const int MostListed = 4;

    static string Run(string ui, int from, int to) => Lang(ui) switch
    {
        "ru" => "от " + N(from) + " до " + N(to),
        "de" => N(from) + " bis " + N(to),
        "fr" => "de " + N(from) + " à " + N(to),
        "es" => "del " + N(from) + " al " + N(to),
        _ => N(from) + " to " + N(to),
    };

    // --- the grid ---

    public static string GridHeader(string ui) => Lang(ui) switch
    {
        "ru" => "Числа от 0 до 100",
        "de" => "Zahlen von 0 bis 100",
        "fr" => "Nombres de 0 à 100",
        "es" => "Números del 0 al 100",
        _ => "Numbers 0 to 100",
    };

    public static string State(string ui, NumberState state) => (Lang(ui), state) switch
    {
        ("ru", NumberState.NotMetYet) => "ещё не встречалось",
        ("ru", NumberState.Heard) => "звучало",
        ("ru", NumberState.Recognised) => "узнаёт",
        ("ru", NumberState.Counted) => "считали",
        ("ru", NumberState.DueForReview) => "пора повторить",
        ("de", NumberState.NotMetYet) => "noch nicht dran",
        ("de", NumberState.Heard) => "gehört",
        ("de", NumberState.Recognised) => "erkannt",
        ("de", NumberState.Counted) => "gezählt",
        ("de", NumberState.DueForReview) => "wiederholen",
        ("fr", NumberState.NotMetYet) => "pas encore vu",
        ("fr", NumberState.Heard) => "entendu",
        ("fr", NumberState.Recognised) => "reconnu",
        ("fr", NumberState.Counted) => "compté",
        ("fr", NumberState.DueForReview) => "à revoir",
        ("es", NumberState.NotMetYet) => "aún no visto",
        ("es", NumberState.Heard) => "escuchado",
        ("es", NumberState.Recognised) => "reconocido",
        ("es", NumberState.Counted) => "contado",
        ("es", NumberState.DueForReview) => "repasar",
        (_, NumberState.NotMetYet) => "not met yet",
        (_, NumberState.Heard) => "heard",
        (_, NumberState.Recognised) => "recognised",
        (_, NumberState.Counted) => "counted",
        _ => "due for review",
    };

    // --- "Save for printing" ---

    public static string SaveForPrinting(string ui) => Lang(ui) switch
    {
        "ru" => "Сохранить для печати",
        "de" => "Zum Drucken speichern",
        "fr" => "Enregistrer pour imprimer",
        "es" => "Guardar para imprimir",
        _ => "Save for printing",
    };

    /// <summary>Where the files went: the folder, then each file's name.</summary>
    public static string Saved(string ui, string folder, IReadOnlyList<string> names) => Lang(ui) switch
    {
        "ru" => "Сохранено в " + folder + ": " + string.Join(", ", names),
        "de" => "Gespeichert in " + folder + ": " + string.Join(", ", names),
        "fr" => "Enregistré dans " + folder + Nb + ": " + string.Join(", ", names),
        "es" => "Guardado en " + folder + ": " + string.Join(", ", names),
        _ => "Saved in " + folder + ": " + string.Join(", ", names),
    };

    public static string NotSaved(string ui) => Lang(ui) switch
    {
        "ru" => "Не удалось сохранить: папку документов нельзя записать. Ничего не изменено.",
        "de" => "Speichern ging nicht: Der Dokumente-Ordner ist nicht beschreibbar. Nichts wurde verändert.",
        "fr" => "Enregistrement impossible" + Nb + ": le dossier des documents n'accepte pas l'écriture. Rien n'a changé.",
        "es" => "No se pudo guardar: la carpeta de documentos no se puede escribir. No ha cambiado nada.",
        _ => "Could not save: the documents folder cannot be written. Nothing was changed.",
    };

    // --- the table's words ---

    public static string ColumnNumber(string ui) => Lang(ui) switch
    {
        "ru" => "число", "de" => "Zahl", "fr" => "nombre", "es" => "número", _ => "number",
    };

    public static string ColumnState(string ui) => Lang(ui) switch
    {
        "ru" => "что было", "de" => "Stand", "fr" => "état", "es" => "estado", _ => "state",
    };

    public static string ColumnDay(string ui) => Lang(ui) switch
    {
        "ru" => "день", "de" => "Tag", "fr" => "jour", "es" => "día", _ => "day",
    };

    public static string ColumnMinutes(string ui) => Lang(ui) switch
    {
        "ru" => "минут в игре", "de" => "Minuten gespielt", "fr" => "minutes de jeu", "es" => "minutos de juego", _ => "minutes played",
    };

    public static string WeekTotal(string ui) => Lang(ui) switch
    {
        "ru" => "за 7 дней", "de" => "7 Tage", "fr" => "7 jours", "es" => "7 días", _ => "7 days",
    };

    public static readonly string[] Languages = ["ru", "en", "de", "fr", "es"];

    /// <summary>Every word this file can show, with sample numbers (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        int[] sample = [1, 2, 3, 5, 8, 9, 12, 40, 41];
        foreach (var ui in Languages)
        {
            yield return NoPlayToday(ui) + TodayMinutes(ui, 1) + TodayMinutes(ui, 12) + TodayMinutes(ui, 3) + TodayShort(ui);
            yield return Knew(ui, sample) + MixedUp(ui, [8, 9]) + CountedTo(ui, 7) + Listened(ui, [3, 5, 7]);
            yield return TryStairs(ui) + TryCountSpoons(ui, 8) + TryFindNumber(ui, 40) + TryHouseNumbers(ui, 7) + TrySing(ui);
            yield return GridHeader(ui) + string.Concat(Enum.GetValues<NumberState>().Select(s => State(ui, s)));
            yield return SaveForPrinting(ui) + Saved(ui, "/home/a/Documents", ["a.png", "a.csv"]) + NotSaved(ui);
            yield return ColumnNumber(ui) + ColumnState(ui) + ColumnDay(ui) + ColumnMinutes(ui) + WeekTotal(ui);
        }
    }
}
