/*
 * Keeps one registration's choices in a single object that the panels read and write, so moving
 * back and forth loses nothing. At the start it shows the agreement and asks for the starting
 * outfits, and an error there leads to the title. UserEntryConfirm finally sends the collected
 * choices to the server.
 */
using Wendra.Protocol;
using Wendra.Protocol.Accounts;

namespace Wendra.Game.Title.Entry;

/// <summary>The registration scene. It holds the player's choices while five panels hand over to one another.</summary>
public sealed class UserEntryBase : Component
{
    public string UserName { get; set; } = "";
    public Gender UserSex { get; set; } = Gender.Man;
    /// <summary>
    /// Next leaves out its upper bound, so the month falls in 1 to 12 and the day in 1 to 28, a day
    /// that every month has.
    /// </summary>
    public DateTime BirthDay { get; set; } =
        new(GameLimits.BirthYearDefault, Random.Shared.Next(1, 13), Random.Shared.Next(1, 29));

    /// <summary>Whether the profile will show the year of birth.</summary>
    public bool ShowsBirthYear { get; set; } = true;

    public bool HasAgreed { get; set; }

    /// <summary>The name was taken between its check and the registration, so another is asked for.</summary>
    public bool AsksNameAgain { get; set; }

    public string Constellation => DateTexts.GetConstellationName(DateTexts.GetConstellationKind(BirthDay));
    public UserWearAvatar UserWearMan { get; } = new();
    public UserWearAvatar UserWearWom { get; } = new();
    public UserWearAvatar UserWear => UserSex == Gender.Woman ? UserWearWom : UserWearMan;

    /// <summary>
    /// Each panel is made when first read and then kept, so later reads return the same one.
    /// </summary>
    public UserEntryAgreement UserEntryAgreement => field ??= Panel(new UserEntryAgreement(this));
    public UserEntryInputName UserEntryInputName => field ??= Panel(new UserEntryInputName(this));
    public UserEntrySexSelect UserEntrySexSelect => field ??= Panel(new UserEntrySexSelect(this));
    public UserEntryBirthday UserEntryBirthday => field ??= Panel(new UserEntryBirthday(this));
    public UserEntryConfirm UserEntryConfirm => field ??= Panel(new UserEntryConfirm(this));

    protected override void OnStart()
    {
        Shell.FarmHandOver.ChangeSceneFarmBackgroundIsActive(SceneName.UserEntry);
        SoundPlayer.PlayMusic("marriage");
        UserEntryAgreement.SetActive(true);
        Api.Call(
            Calls.StartingAvatars, new(), OnStartingAvatars, afterError: Destinations.Title);
    }

    private T Panel<T>(T panel) where T : UserEntryPanel => GuiScreen.Instantiate(Owner, panel);

    /// <summary>
    /// The order of the sets matters: the first is the man's outfit, and whatever follows goes to
    /// the woman's.
    /// </summary>
    private void OnStartingAvatars(StartingAvatarsAnswer answer)
    {
        foreach (var (index, set) in answer.Equip.Index())
            (index == 0 ? UserWearMan : UserWearWom).ItemIds.AddRange(set);
        Shell.Loading.HideLoading();
    }
}
