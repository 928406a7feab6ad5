namespace Wendra.LocalServer.Residents;

/// <summary>
/// The words by which a resident knows a greeting in what a player wrote, on a board or in the couple's chat alike;
/// each resident answers them in words of their own.
/// </summary>
public static class GreetingWords
{
    public static readonly string[] OfTheHour = ["おはよう", "こんにちは", "こんにちわ", "こんばんは", "こんばんわ"];

    public static readonly string[] GoodNight = ["おやすみ"];

    public static readonly string[] Home = ["ただいま"];

    public static readonly string[] Thanks = ["ありがとう", "感謝"];

    public static readonly string[] WellDone = ["おつかれ", "お疲れ"];
}
