using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Market;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using Cartridge.Core.Model;

namespace Cartridge.UI.Development;

/// <summary>
/// The view of one booth at the convention: its stand with the company's name and game on the sign (the large booth
/// also shows the platform twice), and the floor area where the visitor figures gather.
/// </summary>
public class WidgetConventionBooth : CachedComponentsBehaviour
{
    public const int LargeBoothId = 3;

    [Inject] private GameManager gameManager;
    [Inject] private GameConfig gameConfig;
    [Inject] private Platforms platforms;

    public int boothId;
    [Ui("stand/sign/company")] public RichTextUI textCompany1;
    [Ui("stand/sign/game")] public RichTextUI textGame1;
    [Ui("stand/platform1")] public UIImage platformIcon1;
    [Ui("stand/platform2")] public UIImage platformIcon2;
    [Ui("visitors")] public RectTransform visitorsRect;

    public RectTransform VisitorsRect => visitorsRect;

    // Each booth's share of the hall's width and its colour: the bigger the booth, the more of the hall it takes.
    private static (float From, float To, string Colour) Look(int id) => id switch
    {
        1 => (0.32f, 0.68f, "teal"),
        2 => (0.22f, 0.78f, "blue"),
        3 => (0.06f, 0.94f, "purple"),
        _ => (0.04f, 0.96f, "orange"),
    };

    /// <summary>The view of booth <paramref name="id"/>: floor, back wall, sign and the visitors' area.</summary>
    public static Node Tree(Theme t, int id)
    {
        var (from, to, colour) = Look(id);
        var wall = t.Palette.TryGetValue(colour, out var c) ? c : t.Accent;
        var floor = t.Palette.TryGetValue("wood", out var w) ? w : t.Well;
        bool large = id == LargeBoothId;
        return new Group
        {
            Name = "booth" + id, Active = false, Components = { typeof(WidgetConventionBooth) },
            Setup = go => go.GetComponent<WidgetConventionBooth>().boothId = id,
            Children =
            {
                new Box { Name = "floor", Color = floor, CatchesPointer = false, Place = Place.Span(0, 0.58f, 1, 1) },
                new Box
                {
                    Name = "stand", Color = wall, CatchesPointer = false, Place = Place.Span(from, 0.06f, to, 0.6f),
                    Children =
                    {
                        new Column
                        {
                            Name = "sign", Color = t.Surface, Spacing = 2, Padding = new RectOffset(Left: 12, Right: 12, Top: 6, Bottom: 6),
                            Place = Place.Top(78, 16),
                            Children =
                            {
                                SignText("company", TextRole.Title, t.Ink, 32),
                                SignText("game", TextRole.Caption, t.InkSoft, 24),
                            },
                        },
                        new Box { Name = "platform1", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Active = large, Place = Place.At(0, 0.72f, 72, 72, 24) },
                        new Box { Name = "platform2", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Active = large, Place = Place.At(1, 0.72f, 72, 72, -24) },
                    },
                },
                new Group { Name = "visitors", Place = id <= 2 ? Place.Span(0.04f, 0.56f, 0.96f, 0.94f) : Place.Span(0.02f, 0.5f, 0.98f, 0.96f) },
            },
        };
    }

    // Names are the player's own and of any length: the sign's lines shrink to fit.
    private static Text SignText(string name, TextRole role, Color colour, float height) => new()
    {
        Name = name, Role = role, Color = colour, Align = RichTextAlignment.Center, Wrap = false, Height = height,
        Setup = go =>
        {
            var text = go.GetComponent<RichText>();
            text.FontSizeMax = text.FontSize;
            text.FontSizeMin = 10;
            text.EnableAutoSizing = true;
        },
    };

    /// <summary>The company's name and its game on the sign; the large booth shows the platform on both sides.</summary>
    public void Setup(Booth booth)
    {
        var company = gameManager.company;
        textCompany1.TranslatedText = company?.name ?? string.Empty;
        textGame1.TranslatedText = company?.currentGame?.title ?? company?.gameLog.LastOrDefault()?.title ?? string.Empty;
        if (booth?.id != LargeBoothId) return;
        var icon = getPlatformIcon();
        EnableIfSpriteNotNull(platformIcon1, icon);
        EnableIfSpriteNotNull(platformIcon2, icon);
    }

    private static void EnableIfSpriteNotNull(UIImage image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.GameObject.SetActive(sprite != null);
    }

    /// <summary>The announced console of the hardware lab, else the company's last own console, else the game's first platform.</summary>
    public Sprite getPlatformIcon()
    {
        var company = gameManager.company;
        if (company == null) return null;
        var project = gameManager.currentHwProject;
        if (project != null && project.announced) return gameConfig.GetPlatformIcon(project.iconUri);
        var own = company.licencedPlatforms.LastOrDefault(p => p.isCustom);
        if (own != null) return gameConfig.GetPlatformIcon(own.iconUri);
        var game = company.currentGame ?? company.gameLog.LastOrDefault();
        var first = game?.platforms?.FirstOrDefault();
        if (first == null) return null;
        return gameConfig.GetPlatformIcon(platforms.getPlatformImage(first, company.currentWeek));
    }

    /// <summary>
    /// Where a new figure stands in the visitors' area (from its centre) and how large: the small and medium booths
    /// anywhere at one size, the others further down drawn larger, as if nearer.
    /// </summary>
    public void GetRandomTransform(out Vector2 position, out float scale, out float sideThreshold)
    {
        var size = visitorsRect.Rect.Size;
        float w = size.X, h = size.Y;
        sideThreshold = w * 0.25f;
        if (boothId is 1 or 2)
        {
            scale = boothId == 1 ? 1 : 0.625f;
            position = new Vector2(EngineRandom.Range(-w / 2, w / 2), EngineRandom.Range(-h / 2, h / 2));
            return;
        }
        float r = EngineRandom.Value;
        scale = 0.15f * (r * 4 + 1);
        // y grows upwards on the canvas: a draw near 1 stands at the bottom, large.
        position = new Vector2(EngineRandom.Range(-w / 2, w / 2), h * (1 - r) - h / 2);
    }
}
