/*
 * Renders one quest as HTML by filling the placeholders of a bundled template. The request names
 * the quest and the state to show it in, while the player's quest log supplies the progress.
 * Tasks, rewards and gifts all end in the same Line overload, which pairs a picture with encoded
 * text.
 */
using System.Net;
using Wendra.Art.Items;
using Wendra.Protocol;

namespace Wendra.LocalServer.Quests;

/// <summary>The page inside the quest window: the guide's words, the tasks and the rewards.</summary>
internal static class QuestPage
{
    private const int AsNew = 0, AsCleared = 1;
    private const string Cheer = """<p><img src="image/quest/cheer.png" width="100%"></p>""";

    [Page("quest.view")]
    private static string View(Call call)
    {
        var request = call.Params.Read(WireContext.Wire.QuestPageRequest);
        var quest = Quest.Find(request.QuestId) ?? throw new RefusalException(ResultCodes.Error);
        // The state comes from the request, not from the run, so the run matters only for the
        // progress numbers.
        var shownAs = request.Shown;
        var run = QuestLog.Of(call).RunOf(quest);
        var cleared = shownAs == AsCleared;
        var words = cleared ? quest.Thanks : quest.Intro;
        var rewards = quest.Rewards.Select(Line);
        // Experience is not among the Rewards goods, so its line is added by hand, after them.
        if (quest.Exp > 0)
            rewards = rewards.Append(Line("image/quest/exp.png", QuestJson.ExpLabel(quest)));

        // A cleared page shows each task as full, such as 3/3, whatever the run holds; otherwise a
        // quest without a run shows 0/3. Gifts appear only in the new state.
        return Bundled.Text("Quests/quest.html")
            .Replace("{title}", WebUtility.HtmlEncode(quest.Title))
            .Replace("{words}", string.Join("<br>", words.Select(WebUtility.HtmlEncode)))
            .Replace("{gifts}", shownAs == AsNew && quest.Gifts.Length > 0 ? GiftNote(quest) : "")
            .Replace("{cheer}", cleared ? Cheer : "")
            .Replace("{tasks}", string.Concat(quest.Tasks.Select(
                (task, index) => Line(task, cleared ? task.Count : run?.Progress[index] ?? 0))))
            .Replace("{rewardTitle}", cleared ? "受け取った報酬" : "報酬")
            .Replace("{rewards}", string.Concat(rewards));
    }

    private static string GiftNote(Quest quest) =>
        $"<div class=\"gift\">プレゼントが届きました！{string.Concat(quest.Gifts.Select(Line))}</div>";

    private static string Line(QuestTask task, int done) =>
        Line($"image/quest/{(done >= task.Count ? "done" : "todo")}.png", $"{task.Text}　{done}/{task.Count}");

    private static string Line(Goods goods) => Line($"goods/{IconOf(goods)}.png", QuestJson.Label(goods));

    /// <summary>
    /// Only the text is encoded here. The picture goes into the attribute as it stands, so callers
    /// must pass a path that needs no escaping.
    /// </summary>
    private static string Line(string picture, string text) =>
        $"<div><img class=\"icon\" src=\"{picture}\"> {WebUtility.HtmlEncode(text)}</div>";

    /// <summary>
    /// A crop is drawn with its seed picture, matching its label, which names seeds. Kinds without
    /// a case, gacha tickets among them, share the item set's picture.
    /// </summary>
    private static string IconOf(Goods goods) => goods.ItemKind switch
    {
        ItemKind.Money => ItemPaths.Other(ItemPaths.MoneyName, ItemPaths.Small),
        ItemKind.Gold => ItemPaths.Other(ItemPaths.DiamondName, ItemPaths.Small),
        ItemKind.Crop => ItemPaths.Crop(goods.ItemId, ItemPaths.Small, ItemPaths.SeedRank),
        ItemKind.Object => ItemPaths.Object(goods.ItemId, ItemPaths.Small),
        ItemKind.Item => ItemPaths.Item(goods.ItemId, ItemPaths.Small),
        ItemKind.Animal => ItemPaths.Animal(goods.ItemId, ItemPaths.Small),
        ItemKind.Cage => ItemPaths.Cage(goods.ItemId, ItemPaths.Small),
        _ => ItemPaths.Other(ItemPaths.ItemSetName, ItemPaths.Small),
    };
}
