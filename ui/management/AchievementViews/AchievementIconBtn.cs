using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;

namespace Cartridge.UI.Management.AchievementViews;

/// <summary>A level's icon on the slider: it marks the level reached (still, or just now, animated) and shows its reward tip.</summary>
public class AchievementIconBtn : CachedComponentsBehaviour
{
    public const float TipSeconds = 10;

    /// <summary>The tip it fills; the slider that holds the icon hands it over.</summary>
    public AchievementTips achievementDescribe;
    public ABVButtonContainer achievementDescribeBtn;
    public GameObject activeObj;
    public GameObject activeAnimaObj;

    private int indexIcon;

    public int IndexIcon
    {
        get => indexIcon;
        set => indexIcon = value;
    }

    public bool AcitveObj
    {
        get => activeObj != null && activeObj.ActiveSelf;
        set => activeObj?.SetActive(value);
    }

    public bool ActiveAnimaObj
    {
        get => activeAnimaObj != null && activeAnimaObj.ActiveSelf;
        set => activeAnimaObj?.SetActive(value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Wire();
        if (achievementDescribe != null && achievementDescribe.IsShown) achievementDescribe.Hide();
    }

    // Again on every showing: the list entry that holds the icon takes the first key under it as its own when it is handed out.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Wire();
    }

    private void Wire()
    {
        achievementDescribeBtn ??= GetComponent<ABVButtonContainer>();
        achievementDescribeBtn?.SetCallback(OnButtonAchievementDescribe);
    }

    public void OnButtonAchievementDescribe()
    {
        if (achievementDescribe == null || achievementDescribe.IsShown) return;
        achievementDescribe.Show(ABVExtensions.localize("Achievement_Reward_TitleLv" + indexIcon), ABVExtensions.localize("Achievement_Reward_TagLv" + indexIcon), indexIcon);
        achievementDescribe.Seconds = TipSeconds;
    }
}
