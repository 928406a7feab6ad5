using Wendra.Game.Data.Settings;
using Wendra.Protocol;
using Wendra.Protocol.Announcements;

namespace Wendra.Game.Farm.Hud.Bars;

/// <summary>The captions that run along the farm's bottom bar. Some are shown only so often on one device.</summary>
public sealed class Telop
{
    private const int Unlimited = -1;

    /// <summary>The caption that a maintenance notice runs under.</summary>
    private const int MaintenanceId = -10;

    public List<TelopRow> List { get; private set; } = [];

    /// <summary>The position of the caption that is shown next.</summary>
    public int Index { get; set; }

    private static List<TelopSetting> Counters => GameData.Settings.TelopSettings;

    /// <summary>Asks for the captions. A refusal only leaves the old ones standing, and the farm goes on.</summary>
    public void RequestList(Action onDone)
    {
        Api.Call(Calls.TelopList, new(), OnAnswer, accepts: _ => true);

        void OnAnswer(TelopsAnswer answer)
        {
            if (ApiRequest.Instance.ResultCode == ResultCodes.Success)
                OnTelops(answer);
            onDone();
        }
    }

    public void OnTelops(TelopsAnswer answer)
    {
        DebugLog.Info("RequestList ok");
        Index = 0;
        List = [.. answer.Telops];
        var unseen = List.FindAll(caption => caption.LimitNum != Unlimited && CounterOf(caption) is null);
        if (unseen.Count > 0)
        {
            Counters.AddRange(unseen.Select(caption => new TelopSetting { Id = caption.Id }));
            ConfigFileSetting.SaveTelopSetting();
        }

        List.RemoveAll(IsSpent);
        if (!string.IsNullOrEmpty(answer.MaintenanceText))
            List = [new TelopRow { Id = MaintenanceId, Text = answer.MaintenanceText }];
    }

    /// <summary>Counts one showing of a caption, and drops the caption when that was its last.</summary>
    public void CountShowing(TelopRow caption)
    {
        if (CounterOf(caption) is not { } counter)
            return;
        counter.Count++;
        ConfigFileSetting.SaveTelopSetting();
        List.RemoveAll(IsSpent);
    }

    private static TelopSetting? CounterOf(TelopRow caption) => Counters.Find(counter => counter.Id == caption.Id);

    private static bool IsSpent(TelopRow caption) =>
        caption.LimitNum != Unlimited && !(CounterOf(caption)?.Count < caption.LimitNum);
}
