using Wendra.Game.Data.Users;
using Wendra.Game.Friend;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The base of the lessons' lists of made-up users, on one page: the search results and the requests. The status
/// bar's short menu stays down while one is up, and a step may wait for the tap on the first user's cell.
/// </summary>
public abstract class TutorialUserList(TutorialBase lesson) : ListBase(lesson.PlayerCells)
{
    private const string Cell = "parts_130";

    private readonly List<Gui3DTextureBase> _cells = [];
    private GuiView? _front;
    private Action? _onCellTap;

    protected TutorialBase ParentBase { get; } = lesson;

    /// <summary>The users shown; the lesson's own list when it hands one over, so that both see its changes.</summary>
    protected List<SimpleUserData> UserList { get; private set; } = [];

    protected GuiView Controls => _front ?? throw new InvalidOperationException("The list is shown first.");

    /// <summary>The hint that stands in an empty list.</summary>
    protected abstract string WhenEmpty { get; }

    /// <summary>Puts the framed list, with no cell yet, in a new view and returns the view in front of it.</summary>
    protected GuiView AddUserList(GuiView view)
    {
        _cells.Clear();
        _onCellTap = null;
        return _front = AddFramedList(view, "window_044");
    }

    protected virtual void SetList(List<SimpleUserData> listData)
    {
        UserList = listData;
        _cells.Clear();
        ShowCells(UserList, Cell, (cell, row, _) =>
            _cells.Add(UserCells.Build(PlayerCells, cell, row, Cell, madeUp: true)),
            index =>
            {
                if (index == 0)
                    _onCellTap?.Invoke();
            });
        ShowHint(UserList.Count == 0 ? WhenEmpty : "");
        Refresh();
        Shell.Loading.LoadMaskActive(false);
    }

    /// <summary>Points at the first user's cell, whose one tap takes the arrow away and hands that user on.</summary>
    protected void ArmFirstUser(Action<SimpleUserData> onTap, float drop = Guided.Drop)
    {
        var arrow = Guided.PointAtCell(Controls, _cells[0], drop);
        _onCellTap = () =>
        {
            _onCellTap = null;
            SoundPlayer.PlaySE("tap");
            arrow.Owner.Destroy();
            onTap(UserList[0]);
        };
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ParentBase.ShortMenu.ShortMenuActive(false, false);
    }

    protected override void OnClosed() => ParentBase.ShortMenu.ShortMenuActive(false, false);
}
