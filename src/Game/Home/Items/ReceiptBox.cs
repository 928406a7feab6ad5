using Wendra.Protocol;
using Wendra.Protocol.Common;

namespace Wendra.Game.Home.Items;

/// <summary>One entry waiting in a box: what it holds, and the words that come with it.</summary>
public sealed record BoxEntry(int Index, ItemKind Kind, int ItemId, int Count, string Text);

/// <summary>
/// The gift box or the valuables box as their receipt pop-ups take from them: the local list, the call that takes
/// entries into the warehouse and the words of each outcome. Pages hold ten entries, as in the warehouse.
/// </summary>
public sealed record ReceiptBox(
    WarehouseKind Kind,
    Action<string, Action<ReceiptAnswer>, Action> Send,
    string Word,
    string CountLabel,
    int CountSize,
    int QuestionSize,
    Func<IReadOnlyList<BoxEntry>> Entries,
    Action<int> RemoveAt)
{
    public const int PageSize = 10;

    /// <summary>The sender of what no player gave.</summary>
    public const int NoSender = -1;

    public const string Full = "倉庫がいっぱいで受け取れませんでした";

    public static ReceiptBox Gifts { get; } = new(
        WarehouseKind.Gift,
        (ids, onAnswer, afterError) => Api.Call(Calls.PresentReceive, new(ids), onAnswer, afterError: afterError),
        "プレゼント", "所持数:", 46, 44,
        () => [.. UserData.Gift.Select(gift => new BoxEntry(
            gift.Index, gift.Kind, gift.ItemId, gift.Count, gift.Explain))],
        index => UserData.Gift.RemoveAt(index));

    public static ReceiptBox Valuables { get; } = new(
        WarehouseKind.Valuable,
        (ids, onAnswer, afterError) => Api.Call(Calls.SavedItemReceive, new(ids), onAnswer, afterError: afterError),
        "アイテム", "所持数：", 42, 46,
        () => [.. UserData.SavedItem.Select(item => new BoxEntry(
            item.Index, item.Kind, item.ItemId, item.Count, item.Text))],
        index => UserData.SavedItem.RemoveAt(index));

    /// <summary>
    /// Takes the entries <paramref name="ids"/>, written as "2,1", into the warehouse for a pop-up, which goes down
    /// with the answer before <paramref name="taken"/> reads it; a refusal closes it and loads the box's first page.
    /// </summary>
    public void Take(string ids, SlidePopup popup, IItemsHost host, Action<ReceiptAnswer> taken)
    {
        SceneChanges.LoadScreenIndicator(true);
        Send(ids, answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.Loading.LoadAndServerObjectActive(false);
            DebugLog.Info("RequestChatMenuBuy ok");
            popup.Hide();
            SceneChanges.LoadScreenIndicator(true);
            taken(answer);
        }, () =>
        {
            popup.Hide();
            host.ReloadWarehouse(Kind, 0);
        });
    }

    /// <summary>The toast after one entry is taken.</summary>
    public string OneTaken => $"{Word}を受け取りました";

    /// <summary>The toast after a page of which only some entries fitted.</summary>
    public string PartTaken => $"倉庫がいっぱいで受け取れない{Word}がありました";

    public string CountTaken(int count) => $"{Word}を{count}件受け取りました";

    /// <summary>The ids of a page, from the first entry of the page, at most ten.</summary>
    public List<int> PageIds(int page) =>
        [.. Entries().Skip(page * PageSize).Take(PageSize).Select(entry => entry.Index)];

    /// <summary>Takes the entries received from a page out of the list, and pulls the page back inside it.</summary>
    public void Remove(IReadOnlyCollection<int> received, IItemsHost host)
    {
        var entries = Entries();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (received.Contains(entries[i].Index))
                RemoveAt(i);
        }

        PullBackPage(host);
    }

    /// <summary>Takes the last entry with the id out of the list, that one alone, and pulls the page back.</summary>
    public void RemoveOne(int index, IItemsHost host)
    {
        var entries = Entries();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Index != index)
                continue;
            RemoveAt(i);
            break;
        }

        PullBackPage(host);
    }

    private void PullBackPage(IItemsHost host)
    {
        var left = Entries().Count;
        if (Kind == WarehouseKind.Gift)
            Player.PresentCount = left;
        host.BoxPage = Pager.PulledBack(host.BoxPage, left, PageSize);
    }

    /// <summary>Shows the box again: from the server when it holds more than the list, else from the list.</summary>
    public void Reload(IItemsHost host)
    {
        if (host.BoxHasMore)
            host.ReloadWarehouse(Kind, host.BoxPage);
        else
            host.RedrawBox();
    }
}
