namespace Wendra.Game.App.Services;

/// <summary>Hands the push token to the application, and turns pushed messages into local notifications.</summary>
public sealed class PushReceiverObject : Component
{
    private const int UntaggedNotice = (int)PushNotificationKind.None;
    private const int DelaySeconds = 1;

    protected override void OnCreate()
    {
        var client = RunScope.Shared<PushClient>();
        client.TokenReceived += Shell.setDeviceToken;
        client.MessageReceived += OnMessageReceived;
    }

    private static void OnMessageReceived(PushMessage message)
    {
        DebugLog.Info("Received a new message from: " + message.From);
        var (title, body) =
            message.Notification ?? (AppDefine.APP_TITLE, message.Data.GetValueOrDefault("message", ""));
        if (!int.TryParse(message.Data.GetValueOrDefault("notification_id"), CultureInfo.InvariantCulture, out var tag))
            tag = UntaggedNotice;
        if (body != "")
            Shell.pushNotificationObject?.setAddLocalNotice(tag, title, body, DelaySeconds);
    }
}
