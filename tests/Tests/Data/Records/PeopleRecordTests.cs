/*
 * Checks how rows about other people become game records: friends, listed players, partners,
 * contacts, contest entrants, and the authors of posts and messages. The JSON is first read into a
 * wire type, by JsonSerializer or by the ReadAnswer of a call, and then turned into a record by a
 * From method or handed to UserData.Answers or GameData. Missing keys take defaults that differ
 * from one kind of row to another, and these tests hold each set in place. A few tests also follow
 * values that an answer moves into the player's own record, such as the marriage level and the
 * time of the latest present.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Contests;
using Wendra.Game.Data.Couples;
using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Rankings;
using Wendra.Game.Data.Users;
using Wendra.Game.Living;

namespace Wendra.Tests.Data.Records;

public sealed class PeopleRecordTests : PlayerFixture
{
    [Fact]
    public void Friends_take_numbers_as_texts_and_defaults_for_missing_keys()
    {
        // Ids come as numbers or as texts, even within one avatar list, and the second friend has
        // no id at all.
        var answer = JsonSerializer.Deserialize("""
            {"friends": [{"user_id": "125", "avatar": {"items": [1, "2"]}},
             {"birth_public": 1, "birth_dt": "05-12", "friendship": "3000000000"}]}
            """, WireContext.Wire.GiftBoxAnswer)!;
        List<FriendUser> friends = [.. answer.Friends!.Select(FriendUser.From)];

        var first = friends[0];
        Assert.Equal((125, 0, "1970-01-01 00:00:00"), (first.UserId, first.NewTopic, first.LastPresentAt));
        // A birthday without a year only gets a time added. The friendship of three billion does
        // not fit in an int.
        Assert.Equal(("05-12 00:00:00", 3_000_000_000), (friends[1].Birthday, friends[1].Friendship));
        // Clearing the clone's parts must not reach the first friend, so Clone has to copy the
        // avatar and its list as well.
        first.Clone().Avatar.ItemIds.Clear();
        Assert.Equal([1, 2], first.Avatar.ItemIds);
    }

    /// <summary>
    /// A friend's row that leaves out the couple, the marriage state or the birthday reads as a single who looks for
    /// friends, with a birthday of no year; a birthday or a present state sent as a number other than 1 means yes.
    /// </summary>
    [Theory]
    [InlineData("{}", -1, MarriageStatus.Friend, "01-01 00:00:00", 0, 0)]
    [InlineData("""{"birth_public":1}""", -1, MarriageStatus.Friend, " 00:00:00", 1, 0)]
    [InlineData("""{"couple_idx":0,"kstate":0,"birth_public":"2","present_status":2}""", 0, MarriageStatus.None,
        " 00:00:00", 1, 1)]
    [InlineData("""{"birth_public":0,"birth_dt":"05-12","present_status":"0"}""", -1, MarriageStatus.Friend,
        "05-12 00:00:00", 0, 0)]
    public void A_friend_row_gives_its_own_defaults_and_reads_a_yes_from_any_number_but_0(
        string row, int couple, MarriageStatus state, string birthday, int birthPublic, int present)
    {
        // A public birthday without a date becomes a bare " 00:00:00", the time joined to nothing,
        // while a hidden one reads as "01-01". A missing kstate means Friend, but a sent 0 means
        // None. States sent as 2 are stored as 1.
        var friend = FriendUser.From(JsonSerializer.Deserialize(row, WireContext.Wire.FriendRow)!);
        Assert.Equal((couple, state, birthday, birthPublic, present),
            (friend.CoupleIndex, friend.Kstate, friend.Birthday, friend.BirthPublic, friend.PresentStatus));
    }

    /// <summary>A player of a list, or a partner in the couple's room, left without a part is of none.</summary>
    [Fact]
    public void The_friend_list_moves_the_players_latest_present_only_when_it_tells_one()
    {
        var news = new Wendra.Game.Friend.FriendListNews();
        // The start differs from the first answer, and the three answers run in order on the same
        // user: null has to keep what the first one set, while an empty text replaces it.
        UserData.User.LastPresentAt = "2030-01-01 00:00:00";
        foreach (var (answer, expected) in new[]
        {
            ("""{"present": "2030-01-02 09:00:00"}""", "2030-01-02 09:00:00"),
            ("""{"present": null}""", "2030-01-02 09:00:00"),
            ("""{"present": ""}""", ""),
        })
        {
            news.Read(Json(answer).Deserialize(WireContext.Wire.FriendListAnswer)!, single: true);
            Assert.Equal(expected, UserData.User.LastPresentAt);
        }
    }

    [Fact]
    public void A_listed_player_or_partner_without_a_part_is_no_member_of_a_couple()
    {
        var other = OtherUser.From(JsonSerializer.Deserialize("{}", WireContext.Wire.UserSummary)!);
        Assert.Equal((CoupleRole.None, 0, MarriageStatus.Friend), (other.Part, other.CoupleIndex, other.Kstate));
        // A part of 0 means husband, so a missing part must not fall to 0, or every single player
        // would read as one.
        var husband = OtherUser.From(JsonSerializer.Deserialize("""{"part":"0"}""", WireContext.Wire.UserSummary)!);
        Assert.Equal(CoupleRole.Husband, husband.Part);
        var partner = CoupleChatUserData.From(JsonSerializer.Deserialize("{}", WireContext.Wire.CoupleMember)!);
        Assert.Equal((CoupleRole.None, "1970-01-01 00:00:00"), (partner.Part, partner.StayedAt));
    }

    [Fact]
    public void A_search_result_carries_its_own_counters_and_the_first_record_of_a_keyed_user_stays()
    {
        // The counter sits directly in the row, as text, and ends up in the FriendStatus of the
        // record.
        var found = Calls.FriendSearch.ReadAnswer(
            Json("""{"result": [{"user_id": 4, "friend_num": "3", "couple_idx": 2}]}"""), WireContext.Wire);
        var partner = SimpleUserData.From(Assert.Single(found.Found));
        Assert.Equal((4, 3, 2), (partner.UserId, partner.FriendStatus.FriendCount, partner.CoupleIndex));

        Dictionary<int, OtherUser> users = [];
        var keyed = Json("""{"users": {"a": {"user_id": 7, "name": "先"}, "b": {"user_id": 7, "name": "後"}}}""");
        // Only the values are passed on, so the keys a and b play no role. The dictionary goes by
        // user id, and the second record with id 7 is ignored.
        GameData.Users.SetOtherUserData(users, keyed.Deserialize(WireContext.Wire.SentPresentsAnswer)!.Users.Values);
        Assert.Equal("先", Assert.Single(users).Value.Name);
    }

    /// <summary>
    /// A contact's room keeps its order and the list keeps the marriage; its present and like states read as yes from
    /// any number but 0.
    /// </summary>
    [Theory]
    [InlineData("{}", null, 0, 0)]
    [InlineData("""{"interior": {"items": {}}}""", "", 0, 0)]
    [InlineData("""{"interior": {"items": {"9": {"px": 12}, "3": {"px": "4"}}}}""", "9@12 3@4", 0, 0)]
    [InlineData("""{"present_status": 2, "avatar_good_status": "3"}""", null, 1, 1)]
    [InlineData("""{"present_status": "0", "avatar_good_status": 0}""", null, 0, 0)]
    public void A_contact_keeps_its_room_s_order_and_the_marriage_and_reads_a_state_from_any_number_but_0(
        string contact, string? expected, int present, int like)
    {
        // The user starts with a couple and one piece of furniture. The couple has to survive the
        // answer, while the room has to be replaced even when the contact sends none.
        var user = new FriendUser { CoupleIndex = 8, Interior = [new()] };
        var answer = Calls.UserContact.ReadAnswer(Json($$"""{"user": {{contact}}}"""), WireContext.Wire);
        UserData.Answers.SetApiGetContact(answer, user, new InteriorContestInfo());

        // Key 9 stays before 3 as in the answer, so the pieces are not sorted by key.
        var room = user.Interior?.Select(item => $"{item.Key}@{item.FieldId}");
        // A contact without a room gives null, and a room without furniture gives an empty list;
        // the expected text keeps the two apart.
        Assert.Equal((expected, 8), (room is null ? null : string.Join(' ', room), user.CoupleIndex));
        Assert.Equal((present, like), (user.PresentStatus, user.GoodStatus));
    }

    /// <summary>The couple chat's present state reads likewise: any number but 0 lets a present go now.</summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("\"1\"", true)]
    [InlineData("0", false)]
    public void The_couple_chat_s_present_state_reads_as_yes_from_any_number_but_0(string sent, bool may)
    {
        var answer = Calls.CoupleChat.ReadAnswer(Json($$"""{"present_status": {{sent}}}"""), WireContext.Wire);
        Assert.Equal(may, answer.MaySendPresent);
    }

    [Fact]
    public void A_damaged_room_makes_the_card_unreadable_rather_than_half_read()
    {
        // Piece 9 is readable but piece 3 is a number where an object belongs. The whole answer is
        // refused while it is being read, before any user could be filled from it.
        var damaged = Json("""{"user": {"interior": {"items": {"9": {"px": 12}, "3": 5}}}}""");
        Assert.Throws<JsonException>(() => Calls.UserContact.ReadAnswer(damaged, WireContext.Wire));
    }

    /// <summary>
    /// Every case starts from level 3, before 2, and 9 waiting. Level 5 alone also sets the earlier
    /// level to 5, not to the old 3. Without a level the 3 stays, and the 9 is cleared to 0 even
    /// when the answer has no level-up at all.
    /// </summary>
    [Theory]
    [InlineData("""{"klevelup": {"klevel": 5, "kblevel": 4}}""", 5, 5, 4)]
    [InlineData("""{"klevelup": {"klevel": 5}}""", 5, 5, 5)]
    [InlineData("""{"klevelup": {"kblevel": 1}}""", 0, 3, 1)]
    [InlineData("{}", 0, 3, 2)]
    public void A_present_answer_moves_the_marriage_level(string answer, int waiting, int level, int before)
    {
        (UserData.User.MarriageLevel, UserData.User.BeforeMarriageLevel, GameData.Gains.KlevelInfo.Klevel) = (3, 2, 9);
        // A level-up without its level leaves the level as it was and waits with none to show.
        GameData.Gains.ReadSocialGains(JsonSerializer.Deserialize(answer, WireContext.Wire.SocialGainsAnswer)!);

        Assert.Equal(
            (waiting, level, before),
            (GameData.Gains.KlevelInfo.Klevel, UserData.User.MarriageLevel, UserData.User.BeforeMarriageLevel));
    }

    [Fact]
    public void Posts_and_messages_get_their_display_texts()
    {
        // The text has 41 characters with its line break, and the second row has neither text nor
        // time.
        var rows = JsonNode.Parse($$"""
            [{"text": "ab\n{{new string('あ', 38)}}", "create_dttm": "2015-03-07 09:05:01"}, {}]
            """);
        // A JSON node can have only one parent, so the rows are cloned for each answer; adding the
        // same array to a second object would throw.
        var list = Calls.BoardTopicList.ReadAnswer(new JsonObject { ["topics"] = rows!.DeepClone() }, WireContext.Wire);
        var thread = Calls.BoardTopic.ReadAnswer(new JsonObject { ["replies"] = rows.DeepClone() }, WireContext.Wire);
        var topics = list.Topics.Select(BoardTopicListInfo.From).ToList();
        var replies = thread.Replies.Select(reply => BoardTopicReplyInfo.From(reply, 48)).ToList();
        var page = Calls.CoupleChat.ReadAnswer(new JsonObject { ["log"] = rows.DeepClone() }, WireContext.Wire);
        var chat = page.Log!.Select(ChatTexts.Time).ToList();

        // The topic is cut to 32 characters and the reply keeps 40, both without the line break.
        Assert.Equal(("ab" + new string('あ', 30), 40), (topics[0].Text, replies[0].Text.Length));
        // A missing time shows as 01:01 for a topic but as 00:00 in the chat below, because each
        // has its own default.
        Assert.Equal(["03/07 09:05", "01/01 01:01"], topics.Select(topic => topic.Time));
        Assert.Equal(["03/07 09:05", "01/01 00:00"], chat);
    }

    [Fact]
    public void Entrants_get_their_friendships_and_a_ranking_head_without_its_members_takes_defaults()
    {
        var answer = JsonSerializer.Deserialize("""
            {"users": [{"user_id": 1}, {"user_id": 1, "entry": 0}, {}],
             "friendships": [{"user_id": 1, "friendship": 50}, {"user_id": 2, "friendship": 60}, {"friendship": 70}]}
            """, WireContext.Wire.EntrantsAnswer)!;
        List<AvatarContestEntryUserInfo> users = [.. answer.Users!.Select(AvatarContestEntryUserInfo.From)];
        // Friendships are matched by user id and go to the first entrant with it: the second
        // entrant 1 stays at 0. The 60 has no entrant, and the 70 without an id does not go to the
        // entrant without one.
        AvatarContestEntryUserInfo.TakeFriendships(users, answer.Friendships!);
        // Only an entry sent as 0 is false; a missing entry counts as true.
        Assert.Equal([(true, 50L), (false, 0), (true, 0)], users.Select(user => (user.Entry, user.Friendship)));

        var head = JsonSerializer.Deserialize("{}", WireContext.Wire.RankingRow)!;
        Assert.Equal(("", -1, RankingInfoKind.None), (head.Name, head.AvatarContestId, head.InfoKind));
    }

    [Fact]
    public void A_farm_or_room_contest_that_leaves_out_its_daily_yells_gives_ten_a_day()
    {
        var farm = new FarmContestInfo();
        farm.From(JsonSerializer.Deserialize("""{"id": 4, "ticket": 3}""", WireContext.Wire.YellContest)!);
        // The -1 must give way to the id of the answer.
        var room = new InteriorContestInfo { ContestId = -1 };
        room.Read(JsonSerializer.Deserialize("""{"id": 5, "ticket": 2}""", WireContext.Wire.RoomContestEntry)!);

        // A room contest is also a FarmContestInfo, so one array and one check serve both,
        // although each is filled by its own method.
        FarmContestInfo[] read = [farm, room];
        Assert.Equal([(4, 3, 10), (5, 2, 10)], read.Select(info => (info.ContestId, info.Ticket, info.DayTicket)));
    }
}
