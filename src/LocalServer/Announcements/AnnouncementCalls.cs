namespace Wendra.LocalServer.Announcements;

/// <summary>What an operator would announce. Nobody runs campaigns here: there is only a ticker and a banner.</summary>
internal static class AnnouncementCalls
{
    private static readonly Telop[] Telops = Bundled.Json<Telop[]>("Announcements/telops.json");

    [Api("telop.list")]
    private static void ListTelops(Call call) => call.Reply(new { telop = call.Player.InTutorial ? [] : Telops });

    [Api("data.get_event", Access.Anyone)]
    private static void GetEvents(Call call)
    {
        object[] none = [];
        call.Reply(new { events = none, crops = none, objects = none });
    }

    /// <summary>The title, which alone names its environment, advertises the farm guide.</summary>
    [Api("data.get_rotation_banner", Access.Anyone)]
    private static void GetRotationBanner(Call call)
    {
        if (call.Params.Has("env"))
            call.Reply(new { image_path = "banner/title.png", link_url = call.Params.Origin + "html/farmGuide.html" });
    }

    /// <summary>To each of these an answer without its section says that nothing is running.</summary>
    [Api("return_time.get_info", Access.Account)]
    [Api("billing.get_sale_info")]
    private static void NothingRunning(Call call)
    {
    }

    private sealed record Telop(int Id, string Text, int LimitNum);
}
