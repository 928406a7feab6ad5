/*
 * Sends the player's milestones to the shared attribution client as named events with text values.
 * Registration, login, purchase and tutorial events go out at once through Send, which adds the
 * user id. The farm level measure instead waits in a queue that OnUpdate empties, one entry at a
 * time with a pause between.
 */
namespace Wendra.Game.App.Services;

/// <summary>Reports the milestones of this installation to the attribution client.</summary>
public sealed class AttributionReporter : Component
{
    public const string CurrencyCode = "JPY";

    /// <summary>
    /// Counted in updates, not seconds.
    /// </summary>
    private const int ConnectIntervalMax = 3;
    private const int FarmLvUp20 = 20;

    private readonly Queue<int> _cpaInfoList = new();
    private int _intervalCount;
    private int _userId;

    private static AttributionClient Client => RunScope.Shared<AttributionClient>();

    public void Register(Gender sex, int birthYear, int userId)
    {
        DebugLog.Info($"af_complete_registration {sex} {birthYear} {userId}");
        _userId = userId;
        Send("af_complete_registration", ("af_registration_method", ""));
    }

    public void Login(int userId)
    {
        DebugLog.Info("af_login");
        _userId = userId;
        Send("af_login");
    }

    public void Billing(int price, string productId) =>
        Send("af_purchase", ("af_revenue", $"{price}"), ("af_content_id", productId), ("af_currency", CurrencyCode));

    public void TutorialCompletion() => Send("af_tutorial_completion");

    public void SetMeasure(int sku) => Send("af_level_achieved", ("af_level", $"{sku}"), ("af_score", "0"));

    /// <summary>Queues a measure when the farm has just passed the one level that is measured.</summary>
    public void MeasureFarmLevelUp(int level, int bLevel)
    {
        DebugLog.Info($"nex8FarmLevelUp:{bLevel} {level}");
        // Only the step across 20 counts: from 19 to 21 queues one measure, from 20 to 21 none.
        if (bLevel < FarmLvUp20 && level >= FarmLvUp20)
            _cpaInfoList.Enqueue(FarmLvUp20);
    }

    protected override void OnUpdate()
    {
        // After a send the count falls 3, 2, 1, 0 over three updates, so the next queued measure
        // goes out on the fourth.
        if (_intervalCount > 0)
        {
            _intervalCount--;
        }
        else if (_cpaInfoList.TryDequeue(out var sku))
        {
            _intervalCount = ConnectIntervalMax;
            SetMeasure(sku);
        }
    }

    private void Send(string name, params (string Key, string Value)[] values)
    {
        // Zero means that neither Register nor Login has given an id yet.
        if (_userId == 0)
            _userId = Player.Id;
        Client.Track(new AttributionEvent(name, _userId, values.ToDictionary()));
    }
}
