using Wendra.Game.Data.Bonuses;
using Wendra.Game.Data.Users;
using Wendra.Protocol.Common;

namespace Wendra.Game.Gui.Yells;

/// <summary>What a yell has brought.</summary>
/// <param name="Owners">Who received it: one player, or a couple in the order of their faces.</param>
public sealed record YellReport(
    IReadOnlyList<OtherUser> Owners, int Point, List<ItemRow> Items, string Thanks, int YellsLeft);

/// <summary>Reports a yell, with the thanks of the one who received it.</summary>
public class YellResult(YellPopups set) : SlidePopup
{
    private const int TextSize = 50;

    private YellReport _report = new([], 0, [], "", 0);

    protected override PopupShape Shape => new(0.47535f, 0.87291f)
    {
        Depth = set.Host.Depth ?? 5, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    protected virtual float FaceScale => 1.2f;

    /// <summary>The middle of the first face's frame; a second one touches its right side.</summary>
    protected virtual Place FaceAt => (0.12, 0.76);

    /// <summary>What follows the receivers' names.</summary>
    protected virtual string Title => "";

    /// <summary>Shows the report; the callback runs once it has been closed and has gone.</summary>
    public void Show(YellReport shown, Action onClosed)
    {
        _report = shown;
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        view.Text("エールを送りました！", TextSize, (0.5, 0.95), Anchor.UpperCenter);
        AddFaces(view);
        AddThanks(view);

        var names = string.Join("と", _report.Owners.Select(owner => owner.Name + "さん")) + Title;
        view.Text($"{names}は\n{_report.Point}ポイント獲得！", TextSize, (0.5, 0.68), Anchor.UpperCenter).Plain()
            .ShrunkToFit(0.9f * view.Width);
        view.Text($"エールを送ったことでボーナスとして\n{string.Concat(_report.Items.Select(ItemLine))}をゲットしました！",
            TextSize, (0.5, 0.52), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width, 0.22f * view.Height);
        var left = _report.YellsLeft > 0 ? $"あと{_report.YellsLeft}回エールが送れます！" : "これ以上エールは送れません！";
        view.Text(left, TextSize, (0.5, 0.29), Anchor.UpperCenter);
        view.Button("button_193", (0.5, 0.12), sound: null, Hide);
    }

    protected virtual void FitBubble(GuiView view, Gui3DTextureBase serifBackground) =>
        serifBackground.Scaled(0.74f * view.Width / serifBackground.Width);

    /// <summary>Money and diamonds are told by their amount alone, anything else by its name and number.</summary>
    public static string ItemLine(ItemRow item)
    {
        var isCurrency = item.Kind is ItemKind.Money or ItemKind.Gold or ItemKind.PaidDiamond;
        var name = isCurrency ? "" : ItemNames.GetItemName(item.Kind, item.ItemId, isEasyRank: true);
        return name + ItemNames.GetItemCount(item.Kind, item.ItemNum) + "\n";
    }

    private void AddFaces(GuiView view)
    {
        foreach (var (index, owner) in _report.Owners.Index())
        {
            var faceBackground = view.Picture("parts_034", FaceAt, Anchor.MiddleCenter, FaceScale);
            var hash = owner.Avatar.Hash == "" ? null : owner.Avatar.Hash;
            var plate = faceBackground.Moved(index * faceBackground.Width, 0);
            view.AddFace(plate, owner.UserId, owner.Sex, hash, rim: "face_rim");
        }
    }

    private void AddThanks(GuiView view)
    {
        var serifBackground = view.Picture("parts_085", (0.57, 0.78));
        FitBubble(view, serifBackground);
        view.Over(serifBackground).Text(_report.Thanks, 42,
            Place.Center).Plain().Wrapped(0.95f * serifBackground.Width);
    }
}

/// <summary>The same report from a couple, in a window wide enough for both their faces.</summary>
public sealed class YellResultCouple(YellPopups set) : YellResult(set)
{
    protected override PopupShape Shape => base.Shape with { Width = 0.67535f };
    protected override float FaceScale => 1.5f;
    protected override string Title => "カップル";

    // A little above the single face's middle, so that the larger frames clear the points line under them, and in
    // from the window's rim.
    protected override Place FaceAt => (0.115, 0.79);

    protected override void FitBubble(GuiView view, Gui3DTextureBase serifBackground) =>
        serifBackground.Scaled(0.2f * view.Height / serifBackground.Height).Aligned(Anchor.MiddleRight,
            view.Point((0.95, 0.78)));
}
