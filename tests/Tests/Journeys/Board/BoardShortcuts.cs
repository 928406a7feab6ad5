namespace Wendra.Tests.Journeys.Board;

/// <summary>The ways from the farm to the boards, as the top bar offers them.</summary>
internal static class BoardShortcuts
{
    public static void OpenOwnBoard(TestGame game)
    {
        game.WaitForFarm();
        game.Tap("button_084");
        game.Tap("マイ掲示板");
        game.WaitForText("の掲示板");
    }

    public static void OpenCommonBoard(TestGame game)
    {
        game.WaitForFarm();
        game.Tap("button_084");
        game.Tap("共通掲示板");
        WaitForRows(game);
    }

    /// <summary>The room behind a thread loads in steps, and each step's request holds the touches back.</summary>
    public static void WaitForRoom(TestGame game) => game.Play(2);

    /// <summary>Every row of a list of threads carries the time of its last post.</summary>
    public static void WaitForRows(TestGame game) => game.WaitForText("06/");
}
