using System.Text;

namespace Wendra.Game.Notice;

/// <summary>What the help screen and the help pop-up share: the list of articles and the buttons around it.</summary>
public static class HelpContents
{
    private const string PlainMarks = "()*-._~";

    /// <summary>Lists every chapter with its articles under it.</summary>
    public static void Fill(DragList list, string chapterPicture, Texture[] entryLooks, Action<int> openArticle)
    {
        var game = AppFunc.getGameData();
        var (length, lastHeight) = (0f, 0f);
        foreach (var chapter in game.m_appHelpChapter)
        {
            AddRow([Pictures.Get(chapterPicture)], chapter.title, 56, null);
            foreach (var entry in game.m_appHelp.Where(entry => entry.chapterId == chapter.id))
                AddRow(entryLooks, entry.title, 48, () => OnListTap(entry.id)).IsButton = true;
        }

        list.SetLength(length, lastHeight);

        GUI3DTextureBase AddRow(Texture[] looks, string title, int size, Action? onTap)
        {
            var row = list.Rows.Picture(looks, Place.At(0.5, 1).Plus(0, -length), Anchor.UpperCenter);
            list.Rows.Over(row).Text(title, size, Place.Center);
            length += lastHeight = row.Height;
            return list.Attach(row, onTap);
        }

        void OnListTap(int helpId)
        {
            SoundPlayer.playSE("tap");
            openArticle(helpId);
        }
    }

    /// <summary>The ways to the farm and to the friends, in the upper corners.</summary>
    public static void AddExits(GuiView screen)
    {
        screen.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight);
        screen.Button("button_295", (0, 1), "tap", Destinations.Friends, Anchor.UpperLeft);
    }

    public static void AddSupportAndAgreement(GuiView screen, Action onAgreement)
    {
        var supportBtn = screen.Button("button_188", (0, 0.2), null, OnSupport, Anchor.MiddleLeft);
        screen.Over(supportBtn).Button("btn_menu_011", (0, 1), "tap", onAgreement, Anchor.LowerLeft);
    }

    /// <summary>The support site takes the whole query as one encoded piece.</summary>
    public static string SupportQuery(int code, string name) =>
        string.Concat(Encoding.UTF8.GetBytes($"pid={code}&pname={name}&gamever={AppDefine.APP_VERSION}").Select(Encode));

    private static string Encode(byte value) => (char)value switch
    {
        ' ' => "+",
        var plain when char.IsAsciiLetterOrDigit(plain) || PlainMarks.Contains(plain) => $"{plain}",
        _ => $"%{value:x2}",
    };

    private static void OnSupport()
    {
        var player = AppFunc.getUserData().m_user;
        Device.Current.OpenLink($"{AppDefine.SupportURL}?{SupportQuery(player.code, player.name)}");
    }
}
