namespace Wendra.Game.Title.Entry;

/// <summary>The registration scene. It holds the player's choices while five panels hand over to one another.</summary>
public sealed class UserEntryBase : Component
{
    public string userName { get; set; } = "";
    public SexEnum userSex { get; set; } = SexEnum.Man;
    public DateTime birthDay { get; set; } =
        new(AppDefine.BIRTH_YEAR_DEFAULT, Random.Shared.Next(1, 13), Random.Shared.Next(1, 29));

    /// <summary>Whether the profile will show the year of birth.</summary>
    public bool westernCalendarFlag { get; set; } = true;

    public bool agreementConsentFlag { get; set; }

    /// <summary>The name was taken between its check and the registration, so another is asked for.</summary>
    public bool onceAgainInputNameFlag { get; set; }

    public string Constellation => CommonFunc.getgetConstellationName(CommonFunc.getConstellationKind(birthDay));
    public UserWearAvatar userWearMan { get; } = new();
    public UserWearAvatar userWearWom { get; } = new();
    public UserWearAvatar userWear => userSex == SexEnum.Woman ? userWearWom : userWearMan;

    public UserEntryAgreement userEntryAgreement => field ??= Panel(new UserEntryAgreement(this));
    public UserEntryInputName userEntryInputName => field ??= Panel(new UserEntryInputName(this));
    public UserEntrySexSelect userEntrySexSelect => field ??= Panel(new UserEntrySexSelect(this));
    public UserEntryBirthday userEntryBirthday => field ??= Panel(new UserEntryBirthday(this));
    public UserEntryConfirm userEntryConfirm => field ??= Panel(new UserEntryConfirm(this));

    protected override void OnStart()
    {
        Shell.changeSceneFarmBGIsActive(SceneName.UserEntry);
        SoundPlayer.playBGM("marriage");
        userEntryAgreement.setActive(true);
        Api.Call(
            "get_initial_avatar", [], getRequestInitAvatar, afterError: Destinations.Title);
    }

    private T Panel<T>(T panel) where T : UserEntryPanel => GuiScreen.Instantiate(Owner, panel);

    private void getRequestInitAvatar(JsonObject answer)
    {
        foreach (var (index, set) in answer["equip"].Values().Index())
            (index == 0 ? userWearMan : userWearWom).itemIds.AddRange(set.Values().Select(id => id.ToInt()));
        Shell.HideLoading();
    }
}
