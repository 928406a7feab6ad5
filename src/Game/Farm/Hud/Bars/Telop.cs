using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The captions that run along the farm's bottom bar. Some are shown only so often on one device.</summary>
public sealed class Telop
{
    private const int Unlimited = -1;
    private const int MaintenanceId = -10;

    public List<TelopInfo> list { get; private set; } = [];

    /// <summary>The position of the caption that is shown next.</summary>
    public int index { get; set; }

    private static List<TelopSetting> Counters => GameData.m_telopSettings;

    /// <summary>Asks for the captions. A refusal only leaves the old ones standing, and the farm goes on.</summary>
    public void requestList(Action onDone)
    {
        Api.Call("telop.list", [], OnAnswer, accepts: _ => true);

        void OnAnswer(JsonObject answer)
        {
            if (ApiRequest.Instance.server_res_code == AppDefine.SERVER_REQ_SUCCESS)
                getRequestList(answer);
            onDone();
        }
    }

    public void getRequestList(JsonObject answer)
    {
        DebugLog.Info("RequestList ok");
        index = 0;
        list = answer.Records<TelopInfo>("telop");
        var unseen = list.FindAll(caption => caption.num != Unlimited && CounterOf(caption) is null);
        if (unseen.Count > 0)
        {
            Counters.AddRange(unseen.Select(caption => new TelopSetting { id = caption.id }));
            ConfigFileSetting.setTelopSetting();
        }

        list.RemoveAll(IsSpent);
        if (answer.Text("maint") is { Length: > 0 } notice)
            list = [new TelopInfo { id = MaintenanceId, num = Unlimited, text = notice }];
    }

    /// <summary>Counts one showing of a caption, and drops the caption when that was its last.</summary>
    public void CountShowing(TelopInfo caption)
    {
        if (CounterOf(caption) is not { } counter)
            return;
        counter.num++;
        ConfigFileSetting.setTelopSetting();
        list.RemoveAll(IsSpent);
    }

    private static TelopSetting? CounterOf(TelopInfo caption) => Counters.Find(counter => counter.id == caption.id);

    private static bool IsSpent(TelopInfo caption) =>
        caption.num != Unlimited && !(CounterOf(caption)?.num < caption.num);
}
