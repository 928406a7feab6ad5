namespace Wendra.LocalServer.Announcements;

/// <summary>What an operator would announce beside the calendar: a ticker and a banner.</summary>
internal static class AnnouncementCalls
{
    private static readonly Telop[] Telops = Bundled.Json<Telop[]>("Announcements/telops.json");

    [Api("telop.list")]
    private static void ListTelops(Call call) => call.Reply(new { telop = call.Player.InTutorial ? [] : Telops });

    /// <summary>The title, which alone names its environment, advertises the farm guide.</summary>
    [Api("data.get_rotation_banner", Access.Anyone)]
    private static void GetRotationBanner(Call call)
    {
        if (call.Params.Has("env"))
            call.Reply(new { image_path = "banner/title.png", link_url = call.Params.Origin + "html/farmGuide.html" });
    }

    private sealed record Telop(int Id, string Text, int LimitNum);
}
