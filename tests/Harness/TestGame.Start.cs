using System.Runtime.CompilerServices;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data;
using Wendra.Game.Data.Settings;
using Wendra.Game.Download.Windows;
using Wendra.Game.Title;
using Wendra.Harness.Window;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Setup;

namespace Wendra.Harness;

// The ways into the game with which journeys begin.
public sealed partial class TestGame
{
    public const string StartCaption = "タップしてスタート";

    private const double LongestRoadSeconds = 300;

    /// <summary>The 1st of April, 1990, the birthday of the players that the server's setup makes.</summary>
    private static readonly (string Box, string Text)[] BirthdayBoxes = [("monthBG", "4"), ("dayBG", "1")];

    /// <summary>
    /// A player who is past the tutorial, as the farm scene opens. The server can be arranged before they sign in.
    /// </summary>
    public static TestGame AtFarm(
        Action<ServerSetup>? arrange = null,
        bool skipTutorial = true,
        [CallerMemberName] string journey = "")
    {
        var game = new TestGame(journey);
        try
        {
            game.InstallPlayer(skipTutorial: skipTutorial);
            arrange?.Invoke(game.Server.Setup);
            game.EnterFarm();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A game on the desktop's clock, on a copy of its data folder as it stands now: what the real program has left
    /// in its own.
    /// </summary>
    public static TestGame OnCopyOf(VirtualDesktop desktop, [CallerMemberName] string journey = "")
    {
        using var copy = new SavedFiles(desktop.DataFolder);
        return new TestGame(copy, desktop.Clock.GetUtcNow(), journey);
    }

    /// <summary>
    /// Makes a registered player on the server, and this installation theirs before the title first shows, as a
    /// registered player's is from the launch on: the title then sets out for them, and not for a newcomer.
    /// </summary>
    public void InstallPlayer(string name = "テスト", bool skipTutorial = true, Sex sex = Sex.Man)
    {
        UserIdFile.Write(Server.Setup.CreatePlayer(name, sex, skipTutorial));
        OpenTitle();
        AnnouncePresents(false);
    }

    /// <summary>
    /// Whether the farm announces the presents that wait. The residents send presents as the days go by, so that an
    /// installed player's farm, as the setup withholds the day's bonuses, keeps quiet of them until a journey asks.
    /// </summary>
    public void AnnouncePresents(bool announce = true)
    {
        AppFunc.GameData.Settings.PopupData.PresentTime = announce ? null : "9999-12-31 23:59:59";
        ConfigFileSetting.SavePopupData();
    }

    /// <summary>Skips the emblem, if it still shows, and waits until the title takes taps.</summary>
    public void OpenTitle()
    {
        if (Scene is "" or SceneName.Start)
            Tap("logoMask");
        WaitUntil(() => Title is { CurrentPhase: TitleBase.Phase.Update }, what: "the title");
    }

    /// <summary>Taps start, agrees to every download, and waits for the scene that follows.</summary>
    public void PassTitle()
    {
        OpenTitle();
        Tap("startRange");
        while (true)
        {
            WaitUntil(() => Scene != SceneName.Title || IsAskedToDownload, LongestRoadSeconds, "the title to end");
            if (Scene != SceneName.Title)
                return;
            Tap("はい");
        }
    }

    /// <summary>Takes a registered player from the launch, or a restart, to the farm scene.</summary>
    public void EnterFarm()
    {
        PassTitle();
        WaitForScene(SceneName.MainFarm);
    }

    /// <summary>Takes a new installation through the registration, by taps, to the farm scene.</summary>
    public void Register(string name = "テスト", bool asWoman = false)
    {
        PassTitle();
        TapEach("parts_156", "次へ", "ここをタップして名前入力");
        Type(name);
        TapEach("次へ", asWoman ? "女性" : "男性");
        // The panel offers a drawn birthday, whose greeting would now and then meet a journey on its day.
        foreach (var (box, text) in BirthdayBoxes)
        {
            Tap(box);
            Type(text);
        }

        TapEach("次へ", "はい");
        WaitForScene(SceneName.MainFarm);
    }

    public void TapEach(params string[] labels) => Array.ForEach(labels, label => Tap(label));

    private static TitleBase? Title => SceneObject.Find(nameof(TitleBase))?.Get<TitleBase>();

    private static bool IsAskedToDownload =>
        Title?.Owner.GetInTree<DownloadConfirmBase>().Any(ask => ask is { IsOpen: true, IsLeaving: false })
        ?? false;
}
