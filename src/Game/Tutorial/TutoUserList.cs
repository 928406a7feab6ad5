using Wendra.Game.Data.Users;
using Wendra.Game.Friend;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The base of the lessons' lists of made-up users, on one page: the search results and the requests. The status
/// bar's short menu stays down while one is up, and a step may wait for the tap on the first user's cell.
/// </summary>
public abstract class TutoUserList(TutorialBase lesson) : ListBase(lesson.listUI)
{
    private const string Cell = "parts_130";

    private readonly List<GUI3DTextureBase> cells = [];
    private GuiView? front;
    private Action? onCellTap;

    protected TutorialBase parentBase { get; } = lesson;

    /// <summary>The users shown; the lesson's own list when it hands one over, so that both see its changes.</summary>
    protected List<SimpleUserData> userList { get; private set; } = [];

    protected GuiView Controls => front ?? throw new InvalidOperationException("The list is shown first.");

    /// <summary>The hint that stands in an empty list.</summary>
    protected abstract string WhenEmpty { get; }

    /// <summary>Puts the framed list, with no cell yet, in a new view and returns the view in front of it.</summary>
    protected GuiView AddUserList(GuiView view)
    {
        cells.Clear();
        onCellTap = null;
        return front = AddFramedList(view, "window_044");
    }

    protected virtual void setList(List<SimpleUserData> listData)
    {
        userList = listData;
        cells.Clear();
        ShowCells(userList, Cell, (cell, row, _) => cells.Add(UserCells.Build(listUI, cell, row, Cell, madeUp: true)),
            index =>
            {
                if (index == 0)
                    onCellTap?.Invoke();
            });
        ShowHint(userList.Count == 0 ? WhenEmpty : "");
        Refresh();
        Shell.loadMaskActive(false);
    }

    /// <summary>Points at the first user's cell, whose one tap takes the arrow away and hands that user on.</summary>
    protected void ArmFirstUser(Action<SimpleUserData> onTap, float drop = Guided.Drop)
    {
        var arrow = Guided.PointAtCell(Controls, cells[0], drop);
        onCellTap = () =>
        {
            onCellTap = null;
            SoundPlayer.playSE("tap");
            arrow.Owner.Destroy();
            onTap(userList[0]);
        };
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(false, false);
    }

    protected override void OnClosed() => parentBase.shortMenu.shortMenuActive(false, false);
}
