/*
 * Shows the search results of the friend lesson from a list that the lesson supplies.
 * setTutoFriendEntry010 and setTutoFriendEntry060 fill the list through setList, while the other
 * steps each wake one control: the entry button, the first user's card or the back button. Using
 * that control moves the lesson to the phase given when it was armed. InitView has to run before
 * arming, since Controls throws without its view.
 */
using Wendra.Game.Data.Users;
using Wendra.Game.Friend;

namespace Wendra.Game.Tutorial;

/// <summary>The lessons' copy of the search results: the made-up users that the lesson hands it, on one page.</summary>
public sealed class TutoFriendSearch(TutorialBase parentBase) : ListBase(parentBase.listUI)
{
    private const string Cell = "parts_130";
    private const string NoneFound = "検索条件に当てはまるユーザーがいませんでした。\n「検索条件ボタン」から別の条件を選ぶ事ができます。";

    private readonly List<GUI3DTextureBase> listBase = [];
    private List<SimpleUserData> userList = [];
    private GuiView? front;
    private Covered? backBtn, entryBtn;
    private Action? onCellTap;

    private GuiView Controls => front ?? throw new InvalidOperationException("The list is shown first.");

    public void setTutoFriendEntry010(List<SimpleUserData> listData) => setList(listData);

    public void setTutoFriendEntry020(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, entryBtn!, "tap", () => parentBase.tutorialFriendEntry.ChangePhase(next));

    public void setTutoFriendEntry060(List<SimpleUserData> listData) => setList(listData);

    /// <summary>The first user's card opens, where the lesson sends the request.</summary>
    public void setTutoFriendEntry070(TutorialFriendEntry.Phase next)
    {
        // Needs setList to have built at least one cell, because the arrow points at the first
        // plate.
        var arrow = Guided.PointAtCell(Controls, listBase[0]);
        onCellTap = () =>
        {
            // Cleared first, so a second tap cannot change the phase or open the card again.
            onCellTap = null;
            SoundPlayer.playSE("tap");
            arrow.Owner.Destroy();
            parentBase.tutorialFriendEntry.ChangePhase(next);
            parentBase.tutoFriendListPopup.Disp(SampleUsers.Card(userList[0]), TutoFriendListPopup.State.Search);
        };
    }

    public void setTutoFriendEntry105(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, backBtn!, "tap", () => parentBase.tutorialFriendEntry.ChangePhase(next), mirrored: true);

    protected override void InitView(GuiView view)
    {
        var shown = front = AddFramedList(view, "window_044");
        backBtn = Guided.Locked(shown, "button_295", (0.965, 1), Anchor.UpperRight);
        // Only this local holds it, so no step method can wake it. It also sets the row: each
        // button's right edge sits on the left edge of the one before.
        var applyReply = Guided.Locked(shown.Over(backBtn.Button), "button_263", (0, 0.5), Anchor.MiddleRight);
        entryBtn = Guided.Locked(shown.Over(applyReply.Button), "button_305", (0, 0.5), Anchor.MiddleRight);
        shown.Picture("parts_128_1", (0.5, 0.8145));
        shown.Nearer().Picture("parts_129_1", (0.5, 0.8145));
        var pageFrame = shown.Picture("parts_127_0", (0.9225, 0.81)).Scaled(0.7f, 0.8f);
        shown.Over(pageFrame).Nearer().Text("1 / 1", 46, Place.At(0.5, 0.48));
        listBase.Clear();
        onCellTap = null;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.shortMenu.shortMenuActive(false, false);

    private void setList(List<SimpleUserData> listData)
    {
        userList = listData;
        // Plates are appended as the cells are built, so the old ones go first to keep index 0 on
        // the first user shown.
        listBase.Clear();
        ShowCells(userList, Cell, (cell, row, _) => listBase.Add(UserCells.Build(listUI, cell, row, Cell)), index =>
        {
            if (index == 0)
                onCellTap?.Invoke();
        });
        ShowHint(userList.Count == 0 ? NoneFound : "");
        Refresh();
        Shell.loadMaskActive(false);
    }
}
