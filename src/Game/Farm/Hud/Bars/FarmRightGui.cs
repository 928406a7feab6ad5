/*
 * Builds the right column from the farm's type: a single farm gets weather, notices and status
 * points, the player's own couple farm gets weather and the living log, and the friend list and
 * harvest plate are added in either case and elsewhere. Bindings keep badges, pictures and
 * visibility in step with the page and the player. The taps that open a window log themselves,
 * disable the main GUI and enable it again from the window's callback, so a new window must keep
 * that pairing.
 */
using Wendra.Game.Farm.Clocks;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Weather;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The right column: weather, news, status points, the farms to visit and the harvest bonus.</summary>
public sealed class FarmRightGui(MainFarmBase farm) : HudBar(farm)
{
    /// <summary>
    /// Heights as shares of the column, counted from the bottom: 0.8 is near the top.
    /// </summary>
    private const double Button0PositionY = 0.8, Button1PositionY = 0.65, Button2PositionY = 0.49,
        Button3PositionY = 0.34;
    private const double Button4PositionY = 0.24;
    private const float HarvestPlateScale = 0.85f;

    // The ids by which the log names the icons that open a window over the farm.
    private const int WeatherId = 0, BonusId = 2, FriendListId = 5;

    /// <summary>
    /// The farm's own rate and the event's are added, so 10 and 5 show as 15; the plate hides when
    /// the sum is 0.
    /// </summary>
    private static int HarvestBonus => UserData.Farm.HarvestUpRate + UserData.Farm.EventHarvestUpRate;

    /// <summary>
    /// Zero already counts as news, as only a negative NoticeYet means none. Failing that, the bar
    /// compares the saved history time with the page's, and a later time on the page is news.
    /// </summary>
    private bool HasNews => ParentFarm.Page.NoticeYet >= 0
        || DateText.Parse(GameData.Settings.PopupData.HistoryTime)
        < DateText.Parse(ParentFarm.Page.HistoryAt);

    protected override void InitView(GuiView view)
    {
        // The column is as wide as one scaled icon and sits on the right edge, so icons centred at
        // 0.5 touch that edge.
        var iconWidth = Pictures.Looks("button_106")[0].Width * ScreenLayout.GuiScale;
        var column = view.Part(view.Size with { X = iconWidth }, (1, 0.5), Anchor.MiddleRight);
        if (FarmType == FarmType.Single)
        {
            AddWeather(column);
            var notice = Icon("button_106", Button1PositionY, Destinations.Notices).LeadsTo(Openings.Notices);
            Badge(view.Over(notice), (0.1, 0.7), Anchor.MiddleCenter, () => NewIf(HasNews));
            var bonus = Icon("button_107", Button2PositionY, OpenStatusPoints);
            view.Bind(() => bonus.Shown = Player.StatusPt > 0);
        }
        else if (FarmType == FarmType.Couple && ParentFarm.IsOwn)
        {
            AddWeather(column);
            Icon("button_331", Button1PositionY, () => Destinations.Living(LivingKind.Log));
        }

        var friendList = Icon("icon_frd_001", Button3PositionY, OpenFriendList);
        view.Bind(() => friendList.Shown = !Player.InTutorial);
        // Starts on the press, ahead of the tap that opens the list.
        friendList.WhileHeld(held =>
        {
            if (held)
                ParentFarm.ActMenuFriendList.Foresee();
        });
        AddHarvestBonus(view.Group("HarvestBonus"));

        Gui3DTextureBase Icon(string picture, double y, Action onPush) =>
            Button(column, picture, (0.5, y), Anchor.MiddleCenter, onPush);
    }

    private static void AddHarvestBonus(GuiView group)
    {
        var plate = group.Picture("parts_095", (1, Button4PositionY), Anchor.MiddleRight, HarvestPlateScale).Solid();
        group.Over(plate).Text(() => HudText.Bonus(HarvestBonus), 42, Place.Center);
        // Tests for nonzero, so a negative sum is shown as well.
        group.Bind(() => group.Shown = HarvestBonus != 0);
    }

    private void AddWeather(GuiView column)
    {
        var weather = column.Picture(Icon(), (0.5, Button0PositionY)).Named("weather");
        weather.OnTap("tap", () => Push(RequestForecast)).LeadsTo(WeatherForecast.Plates);
        // Icon() is called again here, so the picture follows the farm clock after the first
        // build.
        column.Bind(() => weather.ChangeMaterialTexture(Pictures.Get(Icon())));

        string Icon() => WeatherIcon.Of(ParentFarm.Clock.Weather).Picture;
    }

    private void RequestForecast()
    {
        LogPush(WeatherId);
        // The GUI is disabled before the request and stays so until the forecast window closes. On
        // an error it is enabled again and the farm scene is loaded anew.
        ParentFarm.DisableMainGui();
        Api.Call(Calls.WeatherForecast, new(), OnForecast, afterError: () =>
        {
            ParentFarm.EnableMainGui(false);
            SceneChanges.ChangeScene(SceneName.MainFarm);
        });
    }

    private void OnForecast(ForecastAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestWeatherForecast ok");
        // A quest in the answer means the phase must change, but only after the player has closed
        // the forecast.
        var isQuestDone = answer.Quest is not null;
        ParentFarm.WeatherForecast.Show(FarmClock.ForecastIn(answer.Days), () =>
        {
            ParentFarm.EnableMainGui();
            if (isQuestDone)
                ParentFarm.ChangeBasePhase();
        });
    }

    private void OpenStatusPoints()
    {
        LogPush(BonusId);
        ParentFarm.DisableMainGui();
        ParentFarm.StatusDivide.Open(() =>
        {
            // The GUI is enabled without touch before the phase change begins.
            ParentFarm.EnableMainGui(isTouch: false);
            ParentFarm.ChangeBasePhase();
        });
    }

    private void OpenFriendList()
    {
        LogPush(FriendListId);
        ParentFarm.DisableMainGui();
        ParentFarm.ActMenuFriendList.ShowFriendFarms(() => ParentFarm.EnableMainGui());
    }
}
