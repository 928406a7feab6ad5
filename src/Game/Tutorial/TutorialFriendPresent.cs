using Wendra.Game.Friend.Present;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The present lesson's copy of the present screen. It lists four seed packets of its own instead of the player's
/// possessions, asks the server for nothing, and answers only the tap on the first cell once its step has come.
/// </summary>
public sealed class TutorialFriendPresent(TutorialBase parentBase) : FriendPresent(parentBase)
{
    /// <summary>The practice possessions: seeds only.</summary>
    private static readonly (int Crop, int Seeds)[] Practice = [(1, 1), (2, 8), (3, 10), (3001, 5)];

    private readonly List<UserHaveCrop> _testCrops = [];
    private Action? _onFirstCell;
    private GuiView? _view;

    protected override IEnumerable<UserHaveCrop>? PracticeCrops => _testCrops;

    protected override string LogName => "TutoFriendPresent";

    /// <summary>Whether a giftable cell stands to be chosen; without one the lesson cannot go on.</summary>
    public bool HasFirstCell => ActIndexList is { Count: > 0 };

    public override void SetInfo(UserStatus data)
    {
        base.SetInfo(data);
        Refresh();
    }

    /// <summary>Makes the practice seeds and shows them at once.</summary>
    public override void RequestItems()
    {
        _testCrops.Clear();
        _testCrops.AddRange(Practice.Select(held => new UserHaveCrop { CropId = held.Crop, SeedCount = held.Seeds }));
        GameData.Navigation.WarehouseKind = WarehouseKind.Crop;
        ApplyListSetting();
        SetTabLeft();
        SetList(true);
        Shell.Loading.LoadAndServerObjectActive(false);
    }

    /// <summary>The first cell becomes live, with the arrow at it; its tap opens the practice confirmation.</summary>
    public void SetTutorialPresent040(TutorialPresent.Phase next)
    {
        var cell = Owner.GetInTree<Gui3DTextureBase>().FirstOrDefault(element => element.Owner.Name == "Cell0");
        if (_view is null || !HasFirstCell || cell is null)
            return;
        var arrow = Guided.PointAtCorner(_view, cell);
        _onFirstCell = () =>
        {
            _onFirstCell = null;
            SceneChanges.LoadScreenIndicator(false);
            SoundPlayer.PlaySE("tap");
            parentBase.TutorialPresent.ChangePhase(next);
            (CursorId, CursorTab) = (0, WarehouseKind.Crop);
            Refresh();
            var entry = ItemInfos[ActIndexList![0]];
            parentBase.TutorialFriendPresentConfirm.SetItem(TargetUser, entry.ItemId, entry.Count, entry.Rank);
            arrow.Owner.Destroy();
        };
    }

    protected override void InitView(GuiView view)
    {
        _view = view;
        _onFirstCell = null;
        base.InitView(view);
    }

    /// <summary>No answer is awaited: the practice seeds stand as soon as they are made.</summary>
    protected override void OnUpdate()
    {
        if (CurrentPhase == Phase.SetItemWait)
            ChangePhase(Phase.UpdateMsk);
        base.OnUpdate();
    }

    protected override void OnListTap(int position)
    {
        if (position == 0)
            _onFirstCell?.Invoke();
    }
}
