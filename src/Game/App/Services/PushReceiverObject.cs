/*
 * Subscribes to the shared push client when created. A token is stored in the shell, and a message
 * becomes a local notice due one second later; one with an empty body is only logged.
 */
namespace Wendra.Game.App.Services;

/// <summary>Hands the push token to the application, and turns pushed messages into local notifications.</summary>
public sealed class PushReceiverObject : Component
{
    private const int UntaggedNotice = (int)PushNotificationKind.None;
    private const int DelaySeconds = 1;

    protected override void OnCreate()
    {
        var client = RunScope.Shared<PushClient>();
        client.TokenReceived += token =>
        {
            DebugLog.Info("Refreshed push registration token");
            Shell.DeviceToken = token;
        };
        client.MessageReceived += OnMessageReceived;
    }

    private static void OnMessageReceived(PushMessage message)
    {
        DebugLog.Info("Received a new message from: " + message.From);
        // A data-only message takes the application's title and its "message" value, or an empty
        // body without one.
        var (title, body) =
            message.Notification ?? new PushNotice(AppInfo.Title, message.Data.GetValueOrDefault("message", ""));
        if (message.Notification is not null)
            DebugLog.Info("Received a message is : " + body);
        // A missing or unreadable id gives the untagged tag. Such notices share it, so a new one
        // replaces another still waiting.
        if (!int.TryParse(message.Data.GetValueOrDefault("notification_id"), CultureInfo.InvariantCulture, out var tag))
            tag = UntaggedNotice;
        if (body == "")
            return;
        Shell.PushNotificationObject?.SetAddLocalNotice(tag, title, body, DelaySeconds);
        DebugLog.Info("Send LocalNotification: " + message.From);
    }
}
