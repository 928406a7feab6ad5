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

/// <summary>The ways into the game with which journeys begin.</summary>
public static class JourneyStarts
{
    private const double LongestRoadSeconds = 300;

    /// <summary>The 1st of April, 1990, the birthday of the players that the server's setup makes.</summary>
    private static readonly (string Box, string Text)[] BirthdayBoxes = [("monthBG", "4"), ("dayBG", "1")];

    private static TitleBase? Title => SceneObject.Find(nameof(TitleBase))?.Get<TitleBase>();

    private static bool IsAskedToDownload =>
        Title?.Owner.GetInTree<DownloadConfirmBase>().Any(ask => ask is { IsOpen: true, IsLeaving: false })
        ?? false;

    extension(TestGame game)
    {
        /// <summary>
        /// A player who is past the tutorial, as the farm scene opens. The server can be arranged before they sign
        /// in.
        /// </summary>
        public static TestGame AtFarm(
            Action<ServerSetup>? arrange = null,
            bool skipTutorial = true,
            [CallerMemberName] string journey = "")
        {
            var started = new TestGame(journey);
            try
            {
                started.InstallPlayer(skipTutorial: skipTutorial);
                arrange?.Invoke(started.Server.Setup);
                started.EnterFarm();
                return started;
            }
            catch
            {
                started.Dispose();
                throw;
            }
        }

        /// <summary>
        /// A game on the desktop's clock, on a copy of its data folder as it stands now: what the real program has
        /// left in its own.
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
            UserIdFile.Write(game.Server.Setup.CreatePlayer(name, sex, skipTutorial));
            game.OpenTitle();
            game.AnnouncePresents(false);
        }

        /// <summary>
        /// Whether the farm announces the presents that wait. The residents send presents as the days go by, so that
        /// an installed player's farm, as the setup withholds the day's bonuses, keeps quiet of them until a journey
        /// asks.
        /// </summary>
        public void AnnouncePresents(bool announce = true)
        {
            AppFunc.GameData.Settings.PopupData.PresentTime = announce ? null : "9999-12-31 23:59:59";
            ConfigFileSetting.SavePopupData();
        }

        /// <summary>Skips the emblem, if it still shows, and waits until the title takes taps.</summary>
        public void OpenTitle()
        {
            if (game.Scene is "" or SceneName.Start)
                game.Tap("logoMask");
            game.WaitUntil(() => Title is { CurrentPhase: TitleBase.Phase.Update }, what: "the title");
        }

        /// <summary>Taps start, agrees to every download, and waits for the scene that follows.</summary>
        public void PassTitle()
        {
            game.OpenTitle();
            game.Tap("startRange");
            while (true)
            {
                game.WaitUntil(
                    () => game.Scene != SceneName.Title || IsAskedToDownload, LongestRoadSeconds, "the title to end");
                if (game.Scene != SceneName.Title)
                    return;
                game.Tap("はい");
            }
        }

        /// <summary>Takes a registered player from the launch, or a restart, to the farm scene.</summary>
        public void EnterFarm()
        {
            game.PassTitle();
            game.WaitForScene(SceneName.MainFarm);
        }

        /// <summary>Takes a new installation through the registration, by taps, to the farm scene.</summary>
        public void Register(string name = "テスト", bool asWoman = false)
        {
            game.PassTitle();
            game.TapEach("parts_156", "次へ", "ここをタップして名前入力");
            game.Type(name);
            game.TapEach("次へ", asWoman ? "女性" : "男性");
            // The panel offers a drawn birthday, whose greeting would now and then meet a journey on its day.
            foreach (var (box, text) in BirthdayBoxes)
            {
                game.Tap(box);
                game.Type(text);
            }

            game.TapEach("次へ", "はい");
            game.WaitForScene(SceneName.MainFarm);
        }
    }
}
