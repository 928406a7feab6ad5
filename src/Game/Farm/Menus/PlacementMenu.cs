using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Farm.Menus;

/// <summary>A menu of things to stand on flat land, by size: newest first, or those with the largest bonus.</summary>
/// <param name="farm">The farm that is told the choice.</param>
/// <param name="kind">What the menu lists.</param>
/// <param name="listLocalDataFileName">The file that remembers the order.</param>
/// <param name="byBonus">The order that the sort button switches to.</param>
/// <param name="badge">The picture on which an entry shows its bonus.</param>
public abstract class PlacementMenu<TCategory>(
    MainFarmBase farm, ItemKind kind, string listLocalDataFileName, Sort byBonus, string badge)
    : GoodsMenu<TCategory>(farm) where TCategory : struct, Enum
{
    private const float SortButtonScale = 1.1f;

    private readonly FileController<ListConfigContainer> _fileController = new();

    protected override MenuLayout Layout => MenuLayout.Rows;
    protected sealed override bool TargetsAction => true;

    private ListConfig ListConf => field ??= LoadListSetting();
    private bool IsByBonus => ListConf.Sort == byBonus;

    /// <summary>Opens the menu. The plow button makes a field of the cell instead.</summary>
    public void Show(Action onYes, Action onBack, Action onPlow) =>
        Show(Tabs[0].Category, onYes, onBack, ("button_l_plow", onPlow));

    /// <summary>What the player holds of one size, in any order.</summary>
    protected abstract IEnumerable<Stock> Held(TCategory size);

    protected sealed override IEnumerable<Stock> ListEntries() =>
        from stock in Held(SelectTab)
        where stock.Count > 0
        orderby IsByBonus ? stock.Bonus : 0 descending, stock.Updated descending, stock.Id descending
        select stock;

    protected override void InitMenu(GuiView view, GuiView panel, DragList list)
    {
        base.InitMenu(view, panel, list);
        var sortButton = view.Button("button_390", (0.1255, 0.884), "tap", OnSort, scale: SortButtonScale);
        view.Bind(() => sortButton.ChangeLooks(Pictures.Looks(IsByBonus ? "button_399" : "button_390")));
    }

    protected override void Decorate(GuiView cell, Stock entry)
    {
        if (entry.Bonus < 1)
            return;
        cell.Picture(badge, Place.Center).Scaled(0.93333334f, 0.9044944f)
            .Aligned(Anchor.UpperLeft, cell.Point((0, 1)));
        var percent = string.Format(CultureInfo.InvariantCulture, "{0:F1}%", entry.Bonus * 0.1);
        cell.Text(percent, 34, (0.5, 0.885), Anchor.MiddleRight, color: Color.White).ChangeFontStyle(bold: true);
    }

    private ListConfig LoadListSetting()
    {
        ConfigFileSetting.Settle(listLocalDataFileName);
        _fileController.Load(listLocalDataFileName, isRequired: false);
        if (_fileController.Container.GetConfig(kind, out var config))
            return config;
        (config.Kind, config.Sort) = ((int)kind, Sort.UpdateTimeDesc);
        _fileController.Container.Configs.Add(config);
        ConfigFileSetting.Save(listLocalDataFileName, _fileController.Container);
        return config;
    }

    private void OnSort()
    {
        ListConf.Sort = IsByBonus ? Sort.UpdateTimeDesc : byBonus;
        ConfigFileSetting.Save(listLocalDataFileName, _fileController.Container);
        FillList();
    }
}
