using Wendra.Game.Data.Notices;
using Wendra.Game.Title;

namespace Wendra.Tests.Journeys.Title;

/// <summary>A server that says it does not know this installation, perhaps wrongly, loses no farm.</summary>
public sealed class UnknownInstallationJourney
{
    private const string Question = "サーバにユーザ情報が見つかりませんでした";

    [Fact]
    public void The_account_is_kept_aside_and_the_player_chooses_to_take_it_back_or_to_begin_anew()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var (id, name) = (UserIdFile.Read() ?? "", UserData.User.Name);
        var forged = true;
        game.Wire.Rewrite("login", answer => answer["res_code"] = forged ? -33 : answer["res_code"]?.DeepClone());

        game.Restart();
        Refuse(game);
        game.Tap("いいえ");
        game.WaitUntil(() => UserIdFile.Read() == id);
        Assert.Null(AccountShelf.Pending);

        forged = false;
        game.EnterFarm();
        game.WaitForFarm();
        Assert.Equal(name, UserData.User.Name);

        forged = true;
        game.Restart();
        Refuse(game);
        // The new game's login follows within the frames of the tap when the answers come quickly.
        forged = false;
        game.Tap("はい");
        game.WaitForScene(SceneName.UserEntry);
        Assert.NotEqual(id, UserIdFile.Read());
        var kept = Assert.Single(Directory.GetDirectories(AccountShelf.Root));
        Assert.Contains(id, File.ReadAllText(Path.Combine(kept, Path.GetFileName(UserIdFileName))));
    }

    /// <summary>
    /// The notices that the player had still to see go aside with the account and come back with it: a new game in its
    /// place, which a server that has lost its file may give the same user id, finds none of them.
    /// </summary>
    [Fact]
    public void The_notices_kept_for_the_player_go_aside_with_the_account_and_come_back_with_it()
    {
        const string Weather = "天気予報を見てみましょう";
        using var game = TestGame.AtFarm(setup => setup.ForgetReadNotices());
        game.WaitForFarm();
        game.Restart(TimeSpan.FromDays(3));
        game.EnterFarm();
        game.WaitForText(Weather);
        var kept = StoredFiles.PathOf(KeptNotices.FileName);
        Assert.True(File.Exists(kept));
        var forged = true;
        game.Wire.Rewrite("login", answer => answer["res_code"] = forged ? -33 : answer["res_code"]?.DeepClone());

        game.Restart();
        Refuse(game);
        Assert.False(File.Exists(kept), "The notices kept for the player stayed behind for whoever plays next.");
        Assert.True(File.Exists(Path.Combine(AccountShelf.Pending!, KeptNotices.FileName)));
        game.Tap("いいえ");
        game.WaitUntil(() => File.Exists(kept));

        forged = false;
        game.EnterFarm();
        game.WaitForText(Weather);
    }

    private static string UserIdFileName => StoredFiles.PathOf(UserFiles.UuidFileName);

    /// <summary>Starts, meets the refusal, and comes back to the question, with nothing deleted meanwhile.</summary>
    private static void Refuse(TestGame game)
    {
        game.OpenTitle();
        game.Tap("startRange");
        game.WaitForText("ユーザデータが無効です");
        Assert.False(UserIdFile.Exists);
        var pending = Assert.IsType<string>(AccountShelf.Pending);
        Assert.True(File.Exists(Path.Combine(pending, Path.GetFileName(UserIdFileName))));

        game.OpenTitle();
        game.Tap("startRange");
        game.WaitForText(Question);
        game.Play(2.5);
        game.Screenshot("unknown-installation");
    }
}
