using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
using Cartridge.Core.States;
using Cartridge.Office.EasterEggs;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using System.Numerics;

namespace Cartridge.UI.Office;

// The office objects that take a tap themselves (advert, loan advert, achievement board, easter eggs), the video
// offer's cool-down and the cleaner mission's button.
public partial class PanelMain
{
    public const string tagAdvert = "advert";
    public const string tagAchievement = "achievement";
    public const string tagBailout = "adBailout";
    public const string tagColoredEggs = ABVEggAnimation.TagColoredEggs;

    /// <summary>Rewarded video offers are possible; worked out on every entry.</summary>
    public bool m_hasAd;
    public int m_cleanerMission_1;
    public int m_cleanerMission_timer;

    /// <summary>The cleaner mission's countdown runs while this is set; leaving the office clears it.</summary>
    public bool isUpdate_specialStaff;

    /// <summary>The tagged office object under a window position, or none.</summary>
    public GameObject HotspotAt(Vector2 windowPixel)
    {
        var cam = _gameCamera.Cam;
        if (cam == null || Runtime == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(windowPixel, 0));
        return Physics2D.OverlapPoint(Runtime, new Vector2(world.X, world.Y))?.GameObject;
    }

    /// <summary>Sends a tap on a tagged office object to that object; false when the object takes no taps.</summary>
    public bool RouteHotspot(GameObject hit)
    {
        if (hit == null) return false;
        log.InfoMain("clicked object name is ---->" + hit.Name);
        switch (hit.Tag)
        {
            case tagAdvert: OnShowPanelAdvert(); return true;
            case tagAchievement: OnShowAchievement(); return true;
            case tagBailout: OnShowBailout(); return true;
            case tagColoredEggs:
                hit.GetComponent<ABVEggAnimation>()?.PlayAnima();
                return true;
            default: return false;
        }
    }

    /// <summary>The achievement board opens the main menu on its achievements page, unless the menu is locked.</summary>
    public void OnShowAchievement()
    {
        if (gameController.GetIsMainMenuButtonLocked()) return;
        Click();
        gameController.ChangeStateNoFade(GameStateMainMenu.staticStateName, GameStateMain.staticStateName);
    }

    /// <summary>The video offer's cool-down: once its week has come an offer waits on the office.</summary>
    public void AdCDTime(Company company)
    {
        if (company == null) return;
        double week = company.currentWeek;
        if (!(company.adFristCd < week) || !(company.AdCdTime <= week)) return;
        company.adFristShow = true;
        AnalyticsEventManager.videoAd_active();
        company.hasNewAdvert = true;
        company.AdCdTime = 0;
    }

    /// <summary>The loan advert's warning shows exactly while a repayment reminder is up.</summary>
    public void ShowBailoutWarning(bool show)
    {
        if (Runtime == null) return;
        foreach (var collider in Runtime.FindObjectsOfType<Collider2D>(includeInactive: true))
        {
            if (collider.GameObject.Tag == tagBailout && collider.GameObject.ActiveSelf != show) collider.GameObject.SetActive(show);
        }
    }

    // What the office screen learns of the remote settings on each entry.
    private void ReadAdvertSettings()
    {
        m_hasAd = OnlineManager.AdSwitchAll() && OnlineManager.AdSwitchVideoAd() && _gameManager.hasAdVideo;
        m_cleanerMission_1 = OnlineManager.cleanerMission_1();
        m_cleanerMission_timer = OnlineManager.cleanerMission_timer();
    }

    /// <summary>The video offer dialog of the advert object.</summary>
    [Placeholder("8 office hotspots")]
    public void OnShowPanelAdvert() => Placeholder.Hit("8 office hotspots");

    /// <summary>The loan advert's dialog: postpone the repayment by watching a video.</summary>
    [Placeholder("8 office hotspots")]
    public void OnShowBailout() => Placeholder.Hit("8 office hotspots");

    /// <summary>The cleaner mission's button on entering the office; sets <see cref="isUpdate_specialStaff"/> while the mission runs.</summary>
    [Placeholder("8 office hotspots")]
    public void SetUpSpecialStaffButton() => Placeholder.Hit("8 office hotspots");

    /// <summary>One step of the cleaner mission's countdown.</summary>
    [Placeholder("8 office hotspots")]
    public void Countdown_AuntMission() => Placeholder.Hit("8 office hotspots");
}
