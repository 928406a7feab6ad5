using Wendra.Game.Farm.Arrival;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Gui.Shows;
using Wendra.Game.Data.Users;
using Wendra.Game.Gui.Yells;

namespace Wendra.Game.Farm;

// The level-up shows, and the windows that report gifts and yells. Each is made when it is first asked for.
public sealed partial class MainFarmBase : IShowHost
{
    public CheckFarmShow CheckShow => field ??= new CheckFarmShow(GUI, StatusDivide.Open, this);
    public LoginBonusWindows LoginBonusWindows => field ??= new LoginBonusWindows(GUI, Page.LoginBonusList);
    public FarmDailyPackResult FarmDailyPackResult => field ??= GuiScreen.Instantiate(GUI, new FarmDailyPackResult());
    public TyphoonPopup TyphoonPopup => field ??= GuiScreen.Instantiate(GUI, new TyphoonPopup());
    public EventStatusEffectPop EventStatusEffectPop =>
        field ??= GuiScreen.Instantiate(GUI, new EventStatusEffectPop());
    /// <summary>The pop-ups of a farm contest's yells; a refusal or a result leads back to the idle farm.</summary>
    public YellPopups Yells => field ??= new YellPopups(GUI, new YellHost(MarriageLevelUpPop)
    {
        AfterRefusal = ChangeBasePhase,
        AfterReport = ChangeBasePhase,
    });

    /// <summary>The yell that the visited farm offers: to its owner, or to its couple with the wife first.</summary>
    public YellAim YellAim => new(Page.FarmContestInfo, Page.YellIdx,
    [
        .. Page.FarmOwnerList.OrderBy(owner => owner.Part != CoupleRole.Wife).Select(owner => new UserListItem
        {
            UserId = owner.UserId, Name = owner.Name, Sex = owner.Sex, Part = owner.Part,
        }),
    ]);

    /// <summary>Shows that the farm has grown to the size in the store, and then loads it again.</summary>
    public void CelebrateLargerLand()
    {
        CheckShow.QueueLargerLand();
        ChangePhase(FarmPhase.ShowInit);
    }

    private void StartNextShow()
    {
        SetTouchEnable(false);
        ChangePhase(FarmPhase.ShowWait);
        if (!CheckShow.CheckFarmShowCore(() => ShowHide = true))
            ChangeBasePhase();
    }

    Vector2 IShowHost.PositionOfField(int fieldId) => Grid.ConvertFieldIDToPosition(fieldId);

    void IShowHost.FollowCamera() => Camera.SetBGCamera();

    void IShowHost.ShowLandLevel(int fieldLevel) => BackLand.ChangeBackgroundFieldLevel(fieldLevel);

    void IShowHost.RefitCamera() => Camera.Refit();
}
