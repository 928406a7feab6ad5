using Wendra.Game.Data.Json;
using Wendra.Game.Farm.Hud.Bars;
using Wendra.Harness;

namespace Wendra.Tests.Farm;

public sealed class TelopTests
{
    private const string Captions = """
        "telop": [{"id": 1, "text": "a"}, {"id": 2, "text": "b", "limit_num": 2},
            {"id": 3, "text": "c", "limit_num": 0}]
        """;

    [Fact]
    public void A_limited_caption_goes_when_it_has_been_shown_enough_and_maintenance_replaces_all()
    {
        using var game = TestGame.Bare();
        var telop = new Telop();

        Assert.Equal("ab", Answer(""));
        telop.CountShowing(telop.List[1]);
        Assert.Equal("ab", Answer(""));
        telop.CountShowing(telop.List[1]);
        Assert.Equal("a", Answer(""));
        Assert.Equal("点検", Answer("点検"));

        string Answer(string maintenance)
        {
            telop.GetRequestList(AnswerReader.Parse($$"""{ {{Captions}}, "maint": "{{maintenance}}" }"""));
            return string.Concat(telop.List.Select(caption => caption.Text));
        }
    }
}
