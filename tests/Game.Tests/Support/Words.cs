namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The longer texts the game shows, written out here as a family reads them, so that a test
/// compares the game's text with the words themselves and not with the code's own constant.
/// </summary>
public static class Words
{
    public const string RateMessageRu =
        "Игра полностью бесплатная! Если Вам понравилась игра, поставьте 5 звезд. Спасибо и счастья Вашим деткам!";

    public const string RateMessageEn =
        "The game is full free. if you like our game, please rate 5 stars. Thank you so much, happiness to your family!";

    public const string GreetingRu =
        "Привет, игру сделал \n для своей доченьки,\n надеюсь Вашим \n деткам тоже \n понравится!\n\n<color=white>Занимайтесь каждый \n день 15-20 минут (изучайте 2-3 цифры) \n Поддержите ребенка: \n игра на планшете,\n поцелуй мамы, \nчто-то сладкое. \n\n</color><color=yellow>НАЖМИТЕ НА ЭКРАН</color>";

    public const string GreetingEn =
        "I made this game\n for my kids and hope yours are gonna love it too!\n\n<color=white>The game is free\n and has no in-app purchases!</color>\n\n <color=yellow>\nCLICK TO START</color>";
}
