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

    /// <summary>Opens the common board from the farm and sends a new thread of a genre with the title given.</summary>
    public static void StartCommonThread(TestGame game, string title, int genre)
    {
        OpenCommonBoard(game);
        SendCommonThread(game, title, genre);
    }

    /// <summary>Sends a new thread of a genre with the title given from the open common board.</summary>
    public static void SendCommonThread(TestGame game, string title, int genre)
    {
        game.Tap("スレッド作成");
        game.Tap("titleField");
        game.Type(title);
        game.Tap($"genre{genre}");
        game.Tap("作成する");
    }

    /// <summary>
    /// Holds a post, whose words are then on the clipboard, and sees that the pop-up which a tap on it would open
    /// stays shut.
    /// </summary>
    public static void HoldToCopy<TPopup>(TestGame game, string words) where TPopup : GuiScreen
    {
        game.Hold(words, 1);
        game.Play(0.5);
        Assert.Equal(words, game.Desktop.Clipboard);
        Assert.DoesNotContain(game.Stage.FindAll<TPopup>(), shown => shown.IsOpen);
    }

    /// <summary>The room behind a thread loads in steps, and each step's request holds the touches back.</summary>
    public static void WaitForRoom(TestGame game) => game.Play(2);

    /// <summary>Every row of a list of threads carries the time of its last post.</summary>
    public static void WaitForRows(TestGame game) => game.WaitForText("06/");
}
