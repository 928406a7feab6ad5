/*
 * Turns milestones into named events with text values, which Send tracks through the shared client
 * under the user id in m_userId. Register and Login store that id before sending. Farm level-ups
 * wait in a queue that OnUpdate empties one at a time; the other events go out within the call.
 */
namespace Wendra.Game.App.Services;

/// <summary>Reports the milestones of this installation to the attribution client.</summary>
public sealed class AppFlyerManager : Component
{
    public const string CURRENCY_CODE = "JPY";

    private const int connectIntervalMax = 3;
    private const int FarmLvUp_20 = 20;

    private readonly Queue<int> cpaInfoList = new();
    private int intervalCount;
    private int m_userId;

    private static AttributionClient Client => RunScope.Shared<AttributionClient>();

    public void Register(SexEnum sex, int birthYear, int userId)
    {
        DebugLog.Info($"af_complete_registration {sex} {birthYear} {userId}");
        m_userId = userId;
        Send("af_complete_registration", ("af_registration_method", ""));
    }

    public void Login(int userId)
    {
        DebugLog.Info("af_login");
        m_userId = userId;
        Send("af_login");
    }

    public void Billing(int price, string productId) =>
        Send("af_purchase", ("af_revenue", $"{price}"), ("af_content_id", productId), ("af_currency", CURRENCY_CODE));

    public void tutorialCompletion() => Send("af_tutorial_completion");

    public void setMeasure(int sku) => Send("af_level_achieved", ("af_level", $"{sku}"), ("af_score", "0"));

    /// <summary>Queues a measure when the farm has just passed the one level that is measured.</summary>
    public void nex8FarmLevelUp(int level, int bLevel)
    {
        DebugLog.Info($"nex8FarmLevelUp:{bLevel} {level}");
        // From 18 to 21 queues 20 once; from 20 to 21 queues nothing, as the level before had
        // already reached it.
        if (bLevel < FarmLvUp_20 && level >= FarmLvUp_20)
            cpaInfoList.Enqueue(FarmLvUp_20);
    }

    protected override void OnUpdate()
    {
        if (intervalCount > 0)
        {
            intervalCount--;
        }
        else if (cpaInfoList.TryDequeue(out var sku))
        {
            // The next three updates only count down, so a queued measure goes out four updates
            // after the one before.
            intervalCount = connectIntervalMax;
            setMeasure(sku);
        }
    }

    private void Send(string name, params (string Key, string Value)[] values)
    {
        // Zero means no id is held yet; the player's id is then kept for later events too.
        if (m_userId == 0)
            m_userId = Player.id;
        Client.Track(new AttributionEvent(name, m_userId, values.ToDictionary()));
    }
}
