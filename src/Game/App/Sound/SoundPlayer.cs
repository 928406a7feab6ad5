namespace Wendra.Game.App.Sound;

/// <summary>Plays effects and music by name.</summary>
public sealed class SoundPlayer
{
    /// <summary>A fade too short to hear, with which scenes change their music.</summary>
    public const float QuickFade = 0.00001f;

    public static bool playSE(string seName) => false;

    public static void playBGM(string bgmName, float fadeTime = QuickFade, bool loopFlag = true)
    {
    }

    public static void stopBGM(float fadeTime = 0)
    {
    }
}
