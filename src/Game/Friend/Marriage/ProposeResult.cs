using Wendra.Game.Data.Bonuses;
using Wendra.Protocol.Common;

namespace Wendra.Game.Friend.Marriage;

/// <summary>
/// Closes the wedding: what the two received and the birth of their couple farm. Either way on passes through the
/// offer to share the news, and only its close button leaves for the couple farm or the friend list.
/// </summary>
public sealed class ProposeResult : SlidePopup
{
    private string _userName = "";

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { Depth = -1, HidesStatusButtons = true };

    /// <summary>The items' line: the first received with its count, "など" when there were more.</summary>
    public static string ItemsText(IReadOnlyList<ItemRow> items)
    {
        if (items.Count == 0)
            return "";
        var first = items[0];
        var text = ItemNames.GetItemName(first.Kind, first.ItemId, false, true) + " " +
            ItemNames.GetItemCount(first.Kind, first.ItemNum);
        return text + (items.Count >= 2 ? "など" : "") + "\nをゲットしました";
    }

    public void Show(string partnerName)
    {
        _userName = partnerName;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("幸せな結婚式でした", 56, (0.5, 0.85));
        view.Text(ItemsText(GameData.Proposal.ProposeItems), 52, (0.5, 0.7));
        view.Text("カップル牧場が誕生しました", 52, (0.5, 0.5));
        view.Button("button_137", (0.75, 0.15), "tap", () => Share(OnFarm));
        view.Button("button_295", (0.25, 0.15), "tap", () => Share(Destinations.Friends));
    }

    /// <summary>The share's close button plays its own "back" and leads on; the bar's buttons stay away.</summary>
    private void Share(Action leave)
    {
        HandsOver = true;
        Hide();
        Shell.SnsPopup.Show($"{_userName}さんと\n結婚できたことを\nみんなに自慢しましょう！", UserData.SnsInfo.PostText, "",
            SnsPopup.ViewButton.All, leave);
    }

    private static void OnFarm()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        Destinations.Farm(FarmType.Couple, Player.Id);
    }
}
