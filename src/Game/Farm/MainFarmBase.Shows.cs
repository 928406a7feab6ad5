using Wendra.Game.Farm.Arrival;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Gui.Shows;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Farm;

// The level-up shows, and the windows that report gifts and yells. Each is made when it is first asked for.
public sealed partial class MainFarmBase : IShowHost
{
    public CheckFarmShow checkShow => field ??= new CheckFarmShow(GUI, statusDivide.Open, this);
    public LoginBonusWindows loginBonusWindows => field ??= new LoginBonusWindows(GUI, Page.loginBonusList);
    public FarmDailyPackResult farmDailyPackResult => field ??= GuiScreen.Instantiate(GUI, new FarmDailyPackResult());
    public TyphoonPopup typhoonPopup => field ??= GuiScreen.Instantiate(GUI, new TyphoonPopup());
    public EventStatusEffectPop eventStatusEffectPop =>
        field ??= GuiScreen.Instantiate(GUI, new EventStatusEffectPop());
    /// <summary>The pop-ups of a farm contest's yells; a refusal or a result leads back to the idle farm.</summary>
    public YellPopups yells => field ??= new YellPopups(GUI, new YellHost(marriageLevelUpPop)
    {
        AfterRefusal = ChangeBasePhase,
        AfterReport = ChangeBasePhase,
    });

    /// <summary>The yell that the visited farm offers: to its owner, or to its couple with the wife first.</summary>
    public YellAim YellAim => new(Page.farmContestInfo, Page.yellIdx,
    [
        .. Page.farmOwnerList.OrderBy(owner => owner.part != PartEnum.Wife).Select(owner => new UserListItem
        {
            userId = owner.userId, name = owner.name, sex = owner.sex, part = owner.part,
        }),
    ]);

    /// <summary>Shows that the farm has grown to the size in the store, and then loads it again.</summary>
    public void CelebrateLargerLand()
    {
        checkShow.QueueLargerLand();
        ChangePhase(Phase.ShowInit);
    }

    private void StartNextShow()
    {
        SetTouchEnable(false);
        ChangePhase(Phase.ShowWait);
        if (!checkShow.checkFarmShow(() => showHide = true))
            ChangeBasePhase();
    }

    Vector2 IShowHost.PositionOfField(int fieldId) => Grid.ConvertFieldIDToPosition(fieldId);

    void IShowHost.FollowCamera() => Camera.setBGCamera();

    void IShowHost.ShowLandLevel(int fieldLevel) => backLand.changeBackgroundFieldLevel(fieldLevel);

    void IShowHost.RefitCamera() => Camera.Refit();
}
