/*
 * Taps a notice banner twice against canned server answers, one that grants the notice and one
 * that refuses it, and checks where each leads.
 */
using Wendra.Tests.Net;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>A banner that leads to a notice.</summary>
public sealed class NoticeBannerJourney : NetFixture
{
    [Fact]
    public void A_notice_banner_ends_its_wait_in_any_scene_and_a_refused_one_leads_to_the_notices()
    {
        var queue = GameData.Notices.Waiting;
        queue.Add(new() { Id = 5 });
        Game.Stage.Scenes.Register("Notice", () => { });
        GuiScreen.Instantiate(null, new BannerListWindow())
            .Show([new() { Link = LinkKind.Notice, LinkParam = 5 }], -1, true);

        Server.Body = """{"res_code":0,"notice":{"id":5}}""";
        Game.Tap("Row0");
        Game.WaitUntil(() => queue.Count == 0);
        // An accepted notice leaves the queue and must take the loading mask with it, or the next
        // tap on the row would be blocked.
        Assert.False(Shell.Loading.IsLoading || Shell.Loading.IsLoadMaskShown);

        Server.Body = """{"res_code":1}""";
        Game.Tap("Row0");
        Game.WaitForText("現在終了しています");
        Game.Tap("OK");
        Game.WaitForScene("Notice");
    }
}
