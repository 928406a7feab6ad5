namespace Wendra.Game.App.Services;

/// <summary>A pushed message: ready to be shown, or data only.</summary>
public sealed record PushMessage(
    string From, IReadOnlyDictionary<string, string> Data, PushNotice? Notification = null);

/// <summary>What a pushed message that is ready to be shown shows.</summary>
public sealed record PushNotice(string Title, string Body);

/// <summary>The desktop's push client. It registers nowhere: it passes on only what the host delivers.</summary>
public sealed class PushClient
{
    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public void DeliverToken(string token) => TokenReceived?.Invoke(token);

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);
}
