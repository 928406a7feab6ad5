/*
 * Plays a transfer code through one test server: the first installation issues it, a second named
 * "new" enters it and gets the farm, and the first is then told that the account has moved. The id
 * and code are read off the screen once, and the rest of that test types and looks for those same
 * values. The other test spoils the server's answer instead and expects an error.
 */
namespace Wendra.Tests.Journeys.Menu.Settings;

/// <summary>Moving an account to another installation.</summary>
public sealed class TakeOverJourney
{
    /// <summary>
    /// The ripe tomato planted here is found again on the second installation, which proves that
    /// the same farm arrived.
    /// </summary>
    private const int Cell = 420;

    [Fact]
    public void A_fresh_installation_enters_the_code_and_gets_the_farm_and_the_old_one_is_told()
    {
        using var game = TestGame.AtFarm(setup => setup.Plant(Tomato, [Cell], ripe: true));
        game.OpenFarmSettings();
        game.TapInList("confirmBtn");
        game.WaitForText("コードがまだ発行されていません");
        game.TapEach("OK", "issueBtn", "閉じる", "issueBtn");
        game.Locate("発行");
        game.Screenshot("take-over-issue");
        game.Tap("発行");
        game.WaitForText("−引き継ぎコード確認−");
        game.Play(0.5);
        game.Screenshot("take-over-code");
        var (id, code) = (TextOf("idText"), TextOf("codeText"));
        game.TapEach("OK", "confirmBtn");
        game.WaitForText(code);

        game.SwitchInstallation("new");
        game.OpenTitleSettings();
        game.Screenshot("settings-new-installation");
        game.TapEach("inputBtn", "入力");
        game.WaitForText("IDを入力してください");
        game.Tap("半角数字のみ");
        game.Type(id);
        game.Tap("半角英数字のみ");
        // The right id with the code's last character cut off must be refused before the full code
        // is tried.
        game.Type(code[..^1]);
        game.Tap("入力");
        game.WaitForText("データの引き継ぎに失敗しました");
        // The refused code still stands in its field, so its own text is the label to tap.
        game.TapEach("OK", code[..^1]);
        game.Type(code);
        game.Play(2);
        game.Screenshot("take-over-input");
        game.Tap("入力");
        game.WaitForText("−データ引き継ぎ成功−");
        game.Play(0.5);
        game.Screenshot("take-over-success");
        game.Tap("OK");
        game.OpenTitleSettings();
        game.Screenshot("settings-title");
        Assert.False(game.CanTap("changeNameBtn") || game.CanTap("inputBtn"));
        game.Tap("OK");
        game.EnterFarm();
        game.WaitForFarm();
        game.TapCell(Cell);
        game.WaitForText("トマト");
        Assert.DoesNotContain(game.Logged, line => line.Contains(code));

        game.SwitchInstallation("");
        game.OpenTitle();
        game.Tap("startRange");
        game.WaitForText("引き継ぎが完了しています");
        game.Play(1);
        game.Screenshot("take-over-old-installation");
        game.Tap("OK");
        game.OpenTitle();
    }

    [Theory]
    [InlineData("id", null)]
    [InlineData("id", "99999999999")]
    [InlineData("code", null)]
    public void An_answer_without_a_usable_pair_is_an_error_and_leads_back_to_the_list(string key, string? value)
    {
        using var game = TestGame.AtFarm();
        // Only one field is spoiled each time. The id 99999999999 is above 2,147,483,647, the most
        // a 32-bit int holds.
        game.Wire.Rewrite("user.issue_transfer_code", answer => answer[key] = value);
        game.OpenFarmSettings();
        game.TapInList("issueBtn");
        game.WaitForText("−引き継ぎコード発行確認−");
        game.Tap("発行");
        game.WaitForText("コードエラーが発生しました");
        game.TapEach("OK", "confirmBtn");
        game.WaitForText("−引き継ぎコード確認−");
    }

    private static string TextOf(string name) => SceneObject.Find(name)?.Get<Gui3DTextBase>()?.Text ?? "";
}
