
namespace Wendra.Game.Farm.Menus;

/// <summary>Lists the player's goods twelve to a page. A tap offers the entry in the detail window.</summary>
public abstract class GoodsMenu<TCategory>(MainFarmBase parentBase) : PagedMenu<TCategory, Stock>
    where TCategory : struct, Enum
{
    private const int MaxColumn = 6;
    private const int MaxRow = 2;

    private Action _onYes = () => { };
    private (string Picture, Action OnTap)? _otherAction;

    protected MainFarmBase Farm => parentBase;
    protected sealed override int ListMax => MaxColumn * MaxRow;

    /// <summary>The tutorial step that leads through this menu, if any.</summary>
    protected virtual TutorialQuestKind? Lesson => null;

    protected virtual bool PointsAtList => Tab == Tabs[0];

    /// <summary>Whether the farm's next action is to place or move what the player chooses here.</summary>
    protected virtual bool TargetsAction => false;

    /// <summary>What the detail window shows for an entry.</summary>
    protected abstract Offer Describe(int id);

    /// <param name="category">The first tab to list.</param>
    /// <param name="onYes">The detail window's Yes. It leaves the window and the menu up.</param>
    /// <param name="onBack">Runs as the end button closes the menu.</param>
    /// <param name="other">A button that closes the menu for what else can be done with the cell.</param>
    protected void Show(TCategory category, Action onYes, Action onBack, (string, Action)? other = null)
    {
        _onYes = onYes;
        _otherAction = other;
        Show(category, onBack);
    }

    protected override void InitMenu(GuiView view, GuiView panel, DragList list)
    {
        base.InitMenu(view, panel, list);
        var inLesson = GameData.Tutorial.TutorialKindId == Lesson;
        AddShopButton(view).Touchable = !inLesson;
        if (_otherAction is var (picture, onTap))
            view.Button(picture, (0.6441, ButtonY), null, HideThen(onTap)).Touchable = !inLesson;
        if (!inLesson)
            return;

        var tutorialCursor = panel.Nearer(10).Pointer(Place.Center.Plus(-0.3f * view.Width, -0.01f * view.Height));
        view.Bind(() => tutorialCursor.Owner.SetActive(PointsAtList && !Farm.DetailWindow.IsOpen));
    }

    protected sealed override void AddEntry(DragList list, int slot, Stock entry)
    {
        var (column, row) = Layout.RowByRow ? (slot % MaxColumn, slot / MaxColumn) : (slot / MaxRow, slot % MaxRow);
        Decorate(AddCell(list, column, row, entry, () => OnListTap(entry)), entry);
    }

    protected virtual void Decorate(GuiView cell, Stock entry)
    {
    }

    /// <summary>Tells the farm what else the chosen entry means, before the detail window offers it.</summary>
    protected virtual void OnChosen(int id)
    {
    }

    private void OnListTap(Stock entry)
    {
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnListTap : " + entry.Id);
        Farm.Action.SelectId = entry.Id;
        if (TargetsAction)
            Farm.Action.ActionTargetId = entry.Id;
        OnChosen(entry.Id);
        Farm.DetailWindow.Show(entry.Kind, entry.Id, Describe(entry.Id), _onYes, Refresh);
        Refresh();
    }
}
