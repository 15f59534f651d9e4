using System.Collections;
using Cartridge.Core.Storage;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// The three progress stars of the cleaner's mission in the special-staff dialog. New progress is celebrated once:
/// the stars already earned appear at once and the new one plays its animation half a second later.
/// </summary>
public class SpecialStaffStarAnima : CachedComponentsBehaviour
{
    public const int AuntKind = 5;
    public const float AnimationDelay = 0.5f;

    [Inject] public Cartridge.Core.Config.GameConfig gameConfig;
    [Inject] public DataStore dataStore;

    [Ui("star_{0}", Count = 3)] public GameObject[] startIcon;
    [Ui("glow_{0}", Count = 3)] public GameObject[] startAnim;

    /// <summary>Which star animation plays next.</summary>
    public int Index { get; private set; }

    public void ShowAnima(int kind)
    {
        GameObject.SetActive(kind == AuntKind);
        if (kind != AuntKind) return;
        foreach (var star in startAnim) star?.SetActive(false);
        foreach (var star in startIcon) star?.SetActive(false);

        var settings = dataStore.settings;
        if (settings == null) return;
        int stage = Stage(settings.gameScore6Num_speStaff, OnlineManager.cleanerMission_1(), settings.researchUnlock_speStaff, settings.goldTpUnlock_speStaff);
        if (settings.isAcitveNewIcon_speStaff)
        {
            switch (stage)
            {
                case 1:
                    Index = 0;
                    AnalyticsEventManager.AddUserProperty("cleanerMission", 1);
                    break;
                case 2:
                    ShowIcons(1);
                    Index = 1;
                    AnalyticsEventManager.AddUserProperty("cleanerMission", 2);
                    break;
                case 3:
                    ShowIcons(2);
                    Index = 2;
                    AnalyticsEventManager.AddUserProperty("cleanerMission", 3);
                    AnalyticsEventManager.AddUserProperty("staff_cleanerUnlock", 1);
                    break;
            }
            if (stage is >= 1 and <= 3 && Runtime.HasCurrent) Runtime.Current.Routines.Start(this, PlayAnim(Index));
            settings.isAcitveNewIcon_speStaff = false;
            return;
        }
        if (stage is >= 1 and <= 3) ShowIcons(stage);
    }

    /// <summary>How far the mission got: 0 below the score threshold, then 1 to 3; none (−1) for the third goal without the second.</summary>
    public static int Stage(int gamesScoredSixOrMore, int threshold, bool researchGoal, bool goldGoal)
    {
        if (gamesScoredSixOrMore < threshold) return 0;
        if (!researchGoal && !goldGoal) return 1;
        if (researchGoal && !goldGoal) return 2;
        return researchGoal ? 3 : -1;
    }

    private void ShowIcons(int count)
    {
        for (int i = 0; i < count && i < startIcon.Length; i++) startIcon[i]?.SetActive(true);
    }

    private IEnumerator PlayAnim(int index)
    {
        yield return new WaitForSeconds(AnimationDelay);
        startAnim[index]?.SetActive(true);
    }
}
