using Wendra.Protocol.Announcements;

namespace Wendra.LocalServer.Announcements;

/// <summary>What an operator would announce beside the calendar: a ticker and a banner.</summary>
internal static class AnnouncementCalls
{
    private static readonly TelopRow[] Telops = Bundled.Json<TelopRow[]>("Announcements/telops.json");

    [Api]
    private static TelopsAnswer ListTelops(Call call, TelopsRequest request) =>
        new() { Telops = call.Player.InTutorial ? [] : Telops };

    /// <summary>The title, which alone names its environment, advertises the farm guide.</summary>
    [Api(Access.Anyone)]
    private static BannerAnswer GetRotationBanner(Call call, BannerRequest request) =>
        request.Environment is null
            ? new()
            : new() { ImagePath = "banner/title.png", LinkUrl = call.Params.Origin + "html/farmGuide.html" };
}
