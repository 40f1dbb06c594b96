using Barricon.Game;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests;

// Saves in which the first-run guide was played on an earlier start, so it stays off the screens under test.
static class GuidePlayed
{
    public static T In<T>(T prefs) where T : IPreferenceStore
    {
        if (!prefs.HasKey(UIGuide.playedTutorialKey))
        {
            prefs.SetBool(UIGuide.playedTutorialKey, true);
            prefs.SetBool(UIGuide.playedTutorialRewardKey, true);
        }
        return prefs;
    }

    public static MemoryPreferenceStore Store() => In(new MemoryPreferenceStore());
}
