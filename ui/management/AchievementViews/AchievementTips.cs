/*
 * Shows a small reward card that hides itself when its countdown runs out or when it is clicked.
 * Tree builds the card hidden; a caller fills and opens it with Show and then sets Seconds,
 * because Show does not start the countdown itself. OnUpdate counts down while the card is shown
 * and calls Hide at zero, the same method the click uses.
 */
using Cartridge.Core.Config;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Common.Localisation;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management.AchievementViews;

/// <summary>The reward of a player level, shown over the slider for a few seconds; a click on it hides it at once.</summary>
public class AchievementTips : CachedComponentsBehaviour
{
    public const float TipWidth = 460, TipHeight = 120;

    [Inject(Optional = true)] private GameConfig gameConfig;

    /// <summary>
    /// The names in these attributes match node names in Tree, so a rename has to be made in both
    /// places.
    /// </summary>
    [Ui("title")] public RichTextUI titleLab;
    [Ui("content")] public RichTextUI contentLab;
    [Ui("icon")] public UIImage achievementIcon;
    public ABVButtonContainer buttonContainer;

    /// <summary>
    /// Seconds left to show. Hide resets it to 0, so a card reopened without a new value is hidden
    /// again at the next update.
    /// </summary>
    private float seconds;

    public static Node Tree(Theme t, Place place) => new Box
    {
        Name = "tip", Color = t.Surface, Plate = Kestrune.Engine.UI.Plates.PlateRole.Card, Active = false, Place = place,
        Components = { typeof(Button), typeof(ABVButtonContainer), typeof(AchievementTips) },
        Children =
        {
            // The key's label stays empty: the picture says what it is.
            new Text { Name = "Text", Active = false, Place = Place.TopLeft(0, 0) },
            new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0, 56, 56, 16, 16) },
            new Text { Name = "title", Role = TextRole.Title, Wrap = false, Place = Place.Inset(88, 14, 16, TipHeight - 14 - 28) },
            new Text { Name = "content", Role = TextRole.Caption, Color = t.InkSoft, Place = Place.Inset(88, 46, 16, 10) },
        },
    };

    public float Seconds
    {
        set => seconds = value;
    }

    public bool IsShown => GameObject != null && GameObject.ActiveSelf;

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonContainer ??= GetComponent<ABVButtonContainer>();
        buttonContainer?.SetCallback(Hide);
    }

    public void Show(string titleStr, string contentStr, int iconIndex)
    {
        titleLab.TranslatedText = titleStr;
        contentLab.TranslatedText = contentStr;
        // The config is optional; without it the sprite is null and the texts still appear.
        achievementIcon.Sprite = gameConfig?.GetAchievmentsIcon("level" + iconIndex);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        seconds = 0;
        GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsShown) return;
        // Unscaled time keeps the countdown independent of the game's time scale. Without a
        // Runtime nothing is subtracted.
        seconds -= (float)(Runtime?.Time.UnscaledDeltaTime ?? 0);
        if (seconds <= 0) Hide();
    }
}
