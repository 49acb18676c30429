namespace BalloonNumbers.Game;

/// <summary>
/// The words of the children's screens, in the interface language's two-letter code ("ru", "en",
/// "de", "fr", "es"; any other code reads English).
/// </summary>
public static class ChildrenTexts
{
    /// <summary>The picker's question, for the grown-up reading along.</summary>
    public static string PickerTitle(string ui) => ui switch
    {
        "ru" => "Кто играет?",
        "de" => "Wer spielt?",
        "fr" => "Qui joue ?",
        "es" => "¿Quién juega?",
        _ => "Who is playing?",
    };

    /// <summary>The grown-ups' line under the pictures.</summary>
    public static string PickerHint(string ui) => ui switch
    {
        "ru" => "Взрослым: удержите картинку 1,5 с, чтобы попробовать игру, ничего не сохраняя.",
        "de" => "Für Erwachsene: ein Bild 1,5 s halten, um zu probieren, ohne etwas zu speichern.",
        "fr" => "Adultes : maintenez une image 1,5 s pour essayer sans rien garder.",
        "es" => "Adultos: mantened una imagen 1,5 s para probar sin guardar nada.",
        _ => "Grown-ups: hold a picture for 1.5 s to try the game without keeping anything.",
    };

    /// <summary>The sign shown over every screen while a grown-up tries the game.</summary>
    public static string TryingSign(string ui) => ui switch
    {
        "ru" => "Пробует взрослый: ничего не сохраняется",
        "de" => "Ein Erwachsener probiert: nichts wird gespeichert",
        "fr" => "Un adulte essaie : rien n'est gardé",
        "es" => "Prueba un adulto: no se guarda nada",
        _ => "A grown-up is trying: nothing is kept",
    };

    /// <summary>The grown-ups' panel's button that opens the children's list, and that list's title.</summary>
    public static string Children(string ui) => ui switch
    {
        "ru" => "Дети",
        "de" => "Kinder",
        "fr" => "Enfants",
        "es" => "Niños",
        _ => "Children",
    };

    public static string Add(string ui) => ui switch
    {
        "ru" => "Добавить ребёнка",
        "de" => "Kind hinzufügen",
        "fr" => "Ajouter un enfant",
        "es" => "Añadir un niño",
        _ => "Add a child",
    };

    public static string Remove(string ui) => ui switch
    {
        "ru" => "Удалить",
        "de" => "Entfernen",
        "fr" => "Retirer",
        "es" => "Quitar",
        _ => "Remove",
    };

    /// <summary>A first tap on "Remove" asks for a second.</summary>
    public static string RemoveSure(string ui) => ui switch
    {
        "ru" => "Точно? Ещё раз",
        "de" => "Sicher? Nochmal",
        "fr" => "Sûr ? Encore",
        "es" => "¿Seguro? Otra vez",
        _ => "Sure? Tap again",
    };

    /// <summary>The trying switch's caption.</summary>
    public static string TryingSwitch(string ui, bool on) => ui switch
    {
        "ru" => on ? "Пробует взрослый: да" : "Пробует взрослый: нет",
        "de" => on ? "Erwachsener probiert: ja" : "Erwachsener probiert: nein",
        "fr" => on ? "Un adulte essaie : oui" : "Un adulte essaie : non",
        "es" => on ? "Prueba un adulto: sí" : "Prueba un adulto: no",
        _ => on ? "A grown-up tries: on" : "A grown-up tries: off",
    };

    /// <summary>The line under the list: what a picture and a name are for.</summary>
    public static string FamilyHint(string ui) => ui switch
    {
        "ru" => "Нажмите на картинку, чтобы сменить её; имя можно вписать. У каждого ребёнка своя история и свои повторения.",
        "de" => "Bild antippen, um es zu wechseln; den Namen eintippen. Jedes Kind hat seinen eigenen Verlauf und seine Wiederholungen.",
        "fr" => "Touchez l'image pour la changer ; tapez le prénom. Chaque enfant a son historique et ses révisions.",
        "es" => "Toca la imagen para cambiarla; escribe el nombre. Cada niño tiene su historial y sus repasos.",
        _ => "Tap a picture to change it; type a name. Each child has their own history and review.",
    };
}
