/*
 * Takes a new player through the terms, name, sex, birthday and confirmation, and checks the
 * stored user id, the data sent to the server and the drawing of each panel. The tests work the
 * panels by their captions and object names, so the order of taps follows the order of the panels.
 * Several go back or repeat a step to show that earlier entries are kept or checked again.
 */
using Wendra.Game.Download;
using Wendra.Game.Title.Entry;
using Wendra.Game.Title;

namespace Wendra.Tests.Journeys.Title;

/// <summary>A new player's way from the emblem to the farm.</summary>
public sealed class RegistrationJourney
{
    private const string EmptyName = "ここをタップして名前入力";

    [Fact]
    public void A_user_id_that_cannot_be_stored_is_told_and_one_stored_later_waits_for_the_disk_in_no_frame()
    {
        using var game = new TestGame();
        game.OpenTitle();
        // A folder now holds the name of the id's file with ".new" added, so no file can be
        // created there and storing the id fails.
        var draft = Directory.CreateDirectory(StoredFiles.PathOf(UserFiles.UuidFileName) + ".new");

        game.Tap("startRange");
        game.WaitForText("ユーザ情報取得時にエラーが発生しました");
        game.OpenTitle();
        Assert.False(UserIdFile.Exists);

        // Frees the name before the second try. Delete without arguments removes only an empty
        // folder, so it would throw if something had been put inside.
        draft.Delete();
        var waitedFor = TitleJourney.WritesWaitedForHere();
        game.Register();
        Assert.True(UserIdFile.Exists);
        Assert.Empty(waitedFor);
    }

    [Fact]
    public void A_new_player_registers_goes_back_and_forth_and_is_known_after_a_restart()
    {
        using var game = new TestGame();
        game.Play(1.5);
        game.Screenshot("start-emblem");
        game.WaitForText(TestGame.StartCaption, seconds: 2);
        game.OpenTitle();
        Assert.True(game.Shows("データの引継ぎ"));
        game.Screenshot("title");
        game.PassTitle();

        game.WaitForText("利用規約に同意する");
        game.Play(0.5);
        game.Screenshot("entry-terms");
        // The terms are not accepted yet, so this tap must not lead to the name panel.
        game.Tap("次へ");
        Assert.False(game.Shows(EmptyName));
        // The first "次へ" leaves the accepted terms; the second meets an empty name and has to
        // bring up the message.
        game.TapEach("parts_156", "次へ", "次へ");
        game.WaitForText("名前を入力してください");
        game.Tap(EmptyName);
        // Eleven characters are typed, of which the first eight are kept: "はなこはなこはな" is what is
        // shown, sent and stored later on.
        game.Type("はなこはなこはなこさん");
        game.Play(3);
        game.Screenshot("entry-name");
        game.Tap("次へ");
        game.WaitForText("性別を選んでね");
        game.Play(1);
        game.Screenshot("entry-sex");
        game.Tap("男性");
        // The month is set again after the day, so the day must fit the last month chosen: 45 ends
        // as 28, because February 1991 has 28 days.
        foreach (var (box, text) in new[] { ("yearBG", "1991"), ("monthBG", "1"), ("dayBG", "45"), ("monthBG", "2") })
        {
            game.Tap(box);
            game.Type(text);
        }

        game.Tap("button_326");
        game.Screenshot("entry-birthday");

        // Walks back to the terms and forward again without tapping parts_156, so both the consent
        // and the name must have been kept.
        game.TapEach("性別へ", "名前へ", "規約へ", "次へ");
        Assert.Contains("はなこはなこはな", game.Texts);
        game.TapEach("次へ", "女性", "次へ");
        // Assert.Subset takes the larger set first: these three texts must be among those shown,
        // next to others.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "1991/2/28", "うお座", "表示しない" });
        game.Play(1);
        game.Screenshot("entry-confirm");
        game.Tap("はい");
        game.WaitForScene(SceneName.MainFarm);

        var sent = game.Wire.Sent.Single(request => request.Name == "register").Fields;
        // The sex was changed from "男性" to "女性" on the second pass, so the 1 sent stands for the
        // later choice.
        Assert.Equal("1 1991 2 28 0", $"{sent["sex"]} {sent["by"]} {sent["bm"]} {sent["bd"]} {sent["bp"]}");
        Assert.Equal("はなこはなこはな", game.Server.Setup.Player().Name);

        // The downloads must end before the restart, so that the check below can demand that no
        // archive was requested twice over both runs.
        game.WaitUntil(() => !Shell.ExternalResourceManager.IsExec, seconds: 120);
        game.Restart();
        game.EnterFarm();
        Assert.Equal(1, game.Wire.Count("issue_uuid"));
        var archives = game.Wire.Sent.Select(request => request.Name).Where(name => name.EndsWith(".zip",
            StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(archives);
        Assert.Distinct(archives);
    }

    [Fact]
    public void Each_panel_after_the_terms_is_painted_ahead_at_the_size_that_it_opens_with()
    {
        using var game = new TestGame();
        List<string> unopened =
        [
            nameof(UserEntryInputName), nameof(UserEntrySexSelect), nameof(UserEntryBirthday), nameof(UserEntryConfirm),
        ];
        List<DrawQuad> foreseen = [];
        // Takes over each frame before the title is passed. A panel's first open frame is compared
        // with the quads foreseen in earlier frames only, which is why this frame's own are added
        // after the loop.
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();
            // ToArray is needed because the loop removes panels from the list that the query
            // reads.
            foreach (var panel in unopened.Where(IsOpen).ToArray())
            {
                unopened.Remove(panel);
                var shown = list.Quads.ToArray().Where(quad => quad.Source.Owner.Path.Contains(panel)).ToArray();
                // Keeps the comparison from passing on a panel that drew next to nothing.
                Assert.True(shown.Length > 3, panel);
                PaintedAhead.AssertForeseenAtTheirSize(shown, foreseen);
            }

            foreseen.AddRange(list.ForeseenQuads);
        };
        game.PassTitle();
        game.TapEach("parts_156", "次へ", EmptyName);
        game.Type("はなこ");
        game.TapEach("次へ", "女性", "次へ");
        game.WaitForText("この内容でよろしいですか？");
        // An empty list proves that all four panels opened and were therefore compared.
        Assert.Empty(unopened);

        static bool IsOpen(string panel) => SceneObject.FindAny(panel)?.Get<GuiScreen>() is { IsOpen: true };
    }

    [Fact]
    public void A_taken_name_is_refused_at_its_check_and_again_when_it_was_taken_meanwhile()
    {
        using var game = new TestGame();
        game.Server.Setup.CreatePlayer("たろう");
        game.PassTitle();
        game.TapEach("parts_156", "次へ", EmptyName);
        game.Type("たろう");
        game.Tap("次へ");
        game.WaitForText("すでに使われている名前です。");
        game.TapEach("OK", "たろう");
        game.Type("じろう");
        game.TapEach("次へ", "男性", "次へ");

        // The name passed its check while it was free and is taken before the confirmation, so
        // only the registration itself can refuse it.
        game.Server.Setup.CreatePlayer("じろう");
        game.TapEach("はい", "OK");
        game.WaitForText("名前がすでに使われていたね");
        // On this second visit to the name panel, the way back to the terms is closed.
        Assert.False(game.CanTap("規約へ"));
        game.Screenshot("entry-name-again");
        game.Tap("じろう");
        game.Type("さぶろう");
        game.TapEach("次へ", "男性", "次へ", "はい");
        game.WaitForScene(SceneName.MainFarm);
    }
}
