using Wendra.Game.Friend;

namespace Wendra.Game.Home;

/// <summary>
/// The root of the home scene: the profile, the clothes and the warehouse, with their pop-ups and those of the
/// friends that also open here. On its first frame it opens the screen that the way here asked for; after that the
/// screens hand the player on among themselves, and the root remembers whether the profile or the warehouse was last.
/// </summary>
public sealed partial class MyHomeBase : FriendHostScene
{
    public enum Phase { Update = 0, Wait = 1 }

    public enum MenuId { None = 0, Profile = 1, Warehouse = 2 }

    private Phase _phase;
    private MenuId _menuId = MenuId.None;

    public Clothes.MyHomeClothes MyClothes => field ??= GuiScreen.Instantiate(Gui, new Clothes.MyHomeClothes(this));

    public Clothes.MyHomeClothesConfirm MyClothesConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new Clothes.MyHomeClothesConfirm(this));

    // The warehouse with its offer of more room stands in MyHomeBase.Warehouse.cs, its pop-ups in MyHomeBase.Items.cs.

    public bool IsMenu(MenuId id) => _menuId == id;

    public void SetMenuId(MenuId id) => _menuId = id;

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- myHomeBase phase : {next}");
        _phase = next;
    }

    protected override void OpenFirstScreen()
    {
        ChangePhase(Phase.Update);
        DebugLog.Info("myHomeBase Start");
    }

    // The screen is chosen on the first frame, once every screen of the scene stands.
    protected override void OnUpdate()
    {
        if (_phase != Phase.Update)
            return;
        switch (GameData.Navigation.HomeKind)
        {
            case HomeKind.None or HomeKind.Profile:
                OpenProfile();
                break;
            case HomeKind.Warehouse:
                OpenWarehouse();
                break;
            case HomeKind.Clothes:
                OpenClothes();
                break;
        }

        ChangePhase(Phase.Wait);
    }

    /// <summary>Opens the clothes screen on its items.</summary>
    public void OpenClothes() => MyClothes.Open();
}
